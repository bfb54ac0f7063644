/*
 * Adds the street's pictures to SpriteCatalog as the class initialises and keeps the returned
 * sprites in static fields, which the figure and vehicle builders read; looks with variants become
 * arrays through one helper.
 */
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Street.Life;

/// <summary>The people, vehicles and insects of the street.</summary>
[SpriteSheet]
public static class StreetSprites
{
    public const int CustomerLooks = 6;
    public const int BuilderLooks = 2;
    /// <summary>
    /// TrafficModule clamps a car's look to the array's range, so look 7 shows car 3.
    /// </summary>
    public const int CarLooks = 4;

    public static readonly Sprite[] Customers = Numbered("street/customer_", CustomerLooks, 64, 84);
    public static readonly Sprite[] Builders = Numbered("street/builder_", BuilderLooks, 64, 84);
    public static readonly Sprite VipWalker = SpriteCatalog.Add("street/vip_walker", 64, 84);
    /// <summary>
    /// The height of 32 equals HipY in FigureTemplates, where the leg hangs from its top edge, so
    /// changing one alone shifts the feet off the ground.
    /// </summary>
    public static readonly Sprite Leg = SpriteCatalog.Add("street/leg", 14, 32);
    public static readonly Sprite Shadow = SpriteCatalog.Add("street/shadow", 60, 18);
    public static readonly Sprite Dust = SpriteCatalog.Add("street/dust", 48, 48);
    public static readonly Sprite[] Cars = Numbered("street/car_", CarLooks, 120, 210);
    public static readonly Sprite GiftVan = SpriteCatalog.Add("street/gift_van", 130, 230);
    public static readonly Sprite Limo = SpriteCatalog.Add("street/limo", 130, 300);
    public static readonly Sprite TapArrow = SpriteCatalog.Add("street/tap_arrow", 70, 80);
    public static readonly Sprite VideoIcon = SpriteCatalog.Add("street/video_icon", 100, 80);
    public static readonly Sprite Bee = SpriteCatalog.Add("street/bee", 40, 34);
    public static readonly Sprite Butterfly = SpriteCatalog.Add("street/butterfly", 48, 40);

    /// <summary>
    /// Numbers start at 0: count 4 with "street/car_" adds street/car_0 to street/car_3, all one
    /// size.
    /// </summary>
    static Sprite[] Numbered(string prefix, int count, float width, float height)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++) sprites[i] = SpriteCatalog.Add(prefix + i, width, height);
        return sprites;
    }
}
