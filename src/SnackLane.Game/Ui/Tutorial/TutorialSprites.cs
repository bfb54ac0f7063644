using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>The tutorial's pointing hand, the ring round the control it asks for, its two presenters and its helicopter.</summary>
[SpriteSheet]
public static class TutorialSprites
{
    /// <summary>Points up and to the left, the fingertip at the top left.</summary>
    public static readonly Sprite Hand = SpriteCatalog.Add("tutorial/hand", 150, 170);
    public static readonly Sprite Ring = SpriteCatalog.Add("tutorial/ring", 120, 120);
    public static readonly Sprite PresenterMale = SpriteCatalog.Add("tutorial/presenter_male", 300, 460);
    public static readonly Sprite PresenterFemale = SpriteCatalog.Add("tutorial/presenter_female", 300, 460);
    /// <summary>The gift helicopter of the first vehicle introduction, facing left; its rotor spins on top.</summary>
    public static readonly Sprite Helicopter = SpriteCatalog.Add("tutorial/helicopter", 320, 190);
    public static readonly Sprite Rotor = SpriteCatalog.Add("tutorial/rotor", 340, 26);
}
