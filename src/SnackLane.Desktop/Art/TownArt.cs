/*
 * Paints the town's backdrop, its two buy signs and the two travel postcards. Register binds each
 * key to a painter; the signs share one painter with different colours, and both postcards start
 * from the same Card frame. The backdrop takes its sidewalk and road positions from StreetArt and
 * its block positions from StreetModule, so it follows the layout set there. Painting runs from
 * back to front, and several shapes rely on a later one to cover their overrun.
 */
using System.Numerics;
using Raylib_cs;
using SnackLane.Street;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>
/// The town, the second environment: a cobbled square with planters and lamps, a brick pavement and a tram road;
/// its wooden buy signs; and the two postcards of the travel dialog.
/// </summary>
public static class TownArt
{
    static readonly Color Wood = new(176, 112, 62, 255);
    static readonly Color WoodDark = new(120, 70, 36, 255);
    static readonly Color Leaf = new(92, 170, 84, 255);
    static readonly Color LeafDark = new(58, 126, 60, 255);
    static readonly Color Rail = new(196, 196, 204, 255);
    /// <summary>
    /// Taken from the street's layout so that planters and lamps move with the shops. A new spacing
    /// must still divide the tile's height evenly.
    /// </summary>
    const float BlockSpacing = StreetModule.BlockSpacing;
    /// <summary>Where a shop block's middle falls in the tile, counted from its top: the blocks after the open lot.
    /// The first block sits a little lower, which its card's height still covers.</summary>
    const float BlockPhase = (StreetModule.TopRoom + StreetModule.LotAfter * BlockSpacing + StreetModule.LotHeight
        + BlockSpacing / 2) % BlockSpacing;

    public static void Register(ArtRegistry r)
    {
        r.Add("street/backdrop_town", Backdrop, detail: 0.5f);
        r.Add("ui/unlock_town", c => Sign(c, Wood, WoodDark));
        r.Add("ui/unlock_fade_town", c => Sign(c, new Color(170, 160, 150, 255), new Color(120, 112, 106, 255)));
        r.Add("prestige/city", CityCard);
        r.Add("prestige/town", TownCard);
    }

    static void Backdrop(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        float walk = w * StreetArt.SidewalkStart, road = w * StreetArt.RoadStart;
        c.Rect(0, 0, walk, h, p.Ground);
        Cobbles(c, walk, h);
        // One planter and lamp per shop block, in the corner under its buy sign that the bought shop's card covers,
        // so none peeks out between cards. The tile is a whole number of blocks; an item that crosses its edge is
        // painted at both ends so the tiles join.
        for (float centre = BlockPhase; centre < h + BlockSpacing; centre += BlockSpacing)
            for (float shift = -h; shift <= h; shift += h)
            {
                // The pair reaches from 46 to 208 below the block's middle. With a middle 100
                // above the bottom edge, the lamp would be cut off there, and the pass shifted by
                // -h paints the missing part at the top.
                Planter(c, walk - 130, centre + 140 + shift);
                Lamp(c, walk - 82, centre + 196 + shift);
            }
        // Must follow the cobbles: a stone may start just short of 8 units before the sidewalk and
        // is 38 wide, so it can run 30 units into it, and the brick ground covers that. The curb
        // and road in turn cover the last brick joint.
        Bricks(c, walk, road - walk, h);
        c.Rect(road - 16, 0, 16, h, p.Curb);
        c.Rect(road, 0, w - road, h, p.Road);
        float lane = road + (w - road) / 2;
        for (float x = lane - 40; x <= lane + 40; x += 80) c.Rect(x - 4, 0, 8, h, Rail);
        // The ties span 56 units to either side of the lane's middle, 12 beyond the rails' outer
        // edges, and darken the rails where they cross.
        for (float y = 0; y < h; y += 48) c.Rect(lane - 56, y, 112, 10, Fade(Color.Black, 0.18f));
        c.Rect(road, 0, 8, h, Fade(Color.Black, 0.15f));
    }

    /// <summary>Rounded stones in staggered rows.</summary>
    static void Cobbles(ArtCanvas c, float width, float height)
    {
        var p = c.Palette;
        const float stone = 44f;
        int row = 0;
        for (float y = 4; y < height; y += stone * 0.8f, row++)
        {
            // Odd rows shift left by half a stone and so begin at -18, letting the canvas edge cut
            // their first stone instead of leaving a gap.
            float offset = row % 2 == 0 ? 0 : stone / 2;
            for (float x = -offset + 4; x < width - 8; x += stone)
                c.RoundRect(x, y, stone - 6, stone * 0.8f - 6, 10, row % 3 == 0 ? p.GroundDark : Lighter(p.GroundDark, 0.08f));
        }
    }

    static void Bricks(ArtCanvas c, float x, float width, float height)
    {
        var p = c.Palette;
        c.Rect(x, 0, width, height, p.Sidewalk);
        const float brick = 28f;
        int row = 0;
        for (float y = 0; y < height; y += brick, row++)
        {
            c.Rect(x, y, width, 3, p.Curb);
            // Joints stand 60 apart and start at 20 or 50, so each row is shifted by half a brick
            // against the one above.
            for (float bx = x + (row % 2 == 0 ? 20 : 50); bx < x + width; bx += 60) c.Rect(bx, y, 3, brick, p.Curb);
        }
    }

    /// <summary>
    /// cy is the top edge of the box, not its middle. The leaves come after the box because they
    /// hang over its rim, down to cy + 16.
    /// </summary>
    static void Planter(ArtCanvas c, float cx, float cy)
    {
        GroundShadow(c, cx, cy + 40, 50, 14);
        c.RoundRect(cx - 42, cy, 84, 44, 8, WoodDark);
        c.RoundRect(cx - 38, cy + 2, 76, 36, 6, Wood);
        c.Circle(cx - 18, cy - 8, 24, LeafDark);
        c.Circle(cx + 16, cy - 12, 26, LeafDark);
        c.Circle(cx, cy - 24, 26, Leaf);
        c.Circle(cx - 14, cy - 30, 6, new Color(255, 120, 140, 255));
        c.Circle(cx + 14, cy - 22, 6, new Color(255, 220, 90, 255));
    }

    /// <summary>
    /// cy is near the foot: the post ends at cy + 4 and the lantern's top is at cy - 150. The
    /// lantern overlaps the post by 6 units so that they join.
    /// </summary>
    static void Lamp(ArtCanvas c, float cx, float cy)
    {
        GroundShadow(c, cx, cy + 6, 18, 6);
        c.Rect(cx - 4, cy - 120, 8, 124, new Color(60, 60, 72, 255));
        c.RoundRect(cx - 16, cy - 150, 32, 36, 8, new Color(60, 60, 72, 255));
        c.RoundRect(cx - 11, cy - 145, 22, 26, 6, new Color(255, 236, 160, 255));
    }

    /// <summary>A wooden sign board for a locked shop's buy button.</summary>
    static void Sign(ArtCanvas c, Color face, Color dark)
    {
        // The 14 units held back leave room for the board's thickness and the shadow: the dark
        // board ends 12 units below the face and shows there as its lower edge.
        float w = c.Width, h = c.Height - 14;
        c.Shadow(10, 12, w - 20, h - 8, 18, 6);
        c.RoundRect(6, 10, w - 12, h - 4, 18, dark);
        c.RoundRect(6, 4, w - 12, h - 10, 18, face);
        // Two grooves make three planks. With h at 100 the face runs from 4 to 94 and the grooves
        // fall at 34 and 64; the next, at 94, is past the limit of 92, so none lands on the lower
        // edge.
        for (float y = 4 + (h - 10) / 3; y < h - 8; y += (h - 10) / 3) c.Rect(16, y, w - 32, 3, Fade(dark, 0.6f));
        float nail = 10;
        c.Circle(24, 20, nail / 2, dark);
        c.Circle(w - 24, 20, nail / 2, dark);
        Gloss(c, 6, 4, w - 12, h - 10, 18, 0.18f);
    }

    /// <summary>
    /// The picture lies 16 units inside the white card on all four sides, which forms the
    /// postcard's border. The ground starts at 24 + 0.62 h; both callers compute the same value as
    /// baseY, so change them together or the buildings will float or sink.
    /// </summary>
    static void Card(ArtCanvas c, Color skyTop, Color skyBottom, Color ground)
    {
        float w = c.Width, h = c.Height;
        c.Shadow(12, 14, w - 24, h - 24, 28, 8);
        c.RoundRect(8, 8, w - 16, h - 18, 28, Color.White);
        c.GradientV(24, 24, w - 48, h * 0.62f, skyTop, skyBottom);
        c.Rect(24, 24 + h * 0.62f, w - 48, h - 50 - h * 0.62f, ground);
    }

    static void CityCard(ArtCanvas c)
    {
        float w = c.Width, h = c.Height, baseY = 24 + h * 0.62f;
        Card(c, new Color(120, 200, 255, 255), new Color(196, 236, 255, 255), new Color(126, 200, 96, 255));
        // Heights are in canvas units, not shares: the tallest, 240, stays within the sky only if
        // the canvas is at least 388 high.
        float[] heights = [150, 210, 120, 240, 170, 200];
        float slot = (w - 80) / heights.Length;
        for (int i = 0; i < heights.Length; i++)
        {
            float x = 40 + i * slot;
            var face = i % 2 == 0 ? new Color(120, 140, 190, 255) : new Color(150, 170, 214, 255);
            c.Rect(x, baseY - heights[i], slot - 10, heights[i], face);
            // The limits keep whole windows on the wall, at least 8 units above the ground and 4
            // from the right edge. A building 150 high gets four rows, starting 16, 46, 76 and 106
            // below its top.
            for (float wy = baseY - heights[i] + 16; wy < baseY - 24; wy += 30)
                for (float wx = x + 10; wx < x + slot - 26; wx += 22) c.Rect(wx, wy, 12, 16, new Color(255, 240, 170, 255));
        }
        c.Circle(w - 90, 80, 30, new Color(255, 230, 110, 255));
    }

    static void TownCard(ArtCanvas c)
    {
        float w = c.Width, h = c.Height, baseY = 24 + h * 0.62f;
        Card(c, new Color(255, 180, 130, 255), new Color(255, 232, 190, 255), new Color(200, 184, 160, 255));
        var roof = new Color(196, 70, 56, 255);
        for (int i = 0; i < 5; i++)
        {
            // Every second house is 30 higher, which sets neighbouring roofs apart. Walls are 14
            // narrower than their share of the width, and the eaves reach 8 past them on each
            // side.
            float x = 50 + i * (w - 100) / 5, hw = (w - 100) / 5 - 14, hh = 100 + (i % 2) * 30;
            c.Rect(x, baseY - hh, hw, hh, i % 2 == 0 ? new Color(250, 226, 190, 255) : new Color(240, 200, 160, 255));
            c.Triangle(new Vector2(x - 8, baseY - hh), new Vector2(x + hw + 8, baseY - hh), new Vector2(x + hw / 2, baseY - hh - 60), roof);
            c.Rect(x + hw / 2 - 12, baseY - 40, 24, 40, WoodDark);
        }
        // The church tower in the middle of the square.
        float tx = w / 2 - 24;
        // Painted after the houses so that it stands in front of the middle one. With its roof it
        // is 300 high, which needs a canvas of at least 484 to stay within the sky.
        c.Rect(tx, baseY - 230, 48, 230, new Color(230, 214, 190, 255));
        c.Triangle(new Vector2(tx - 6, baseY - 230), new Vector2(tx + 54, baseY - 230), new Vector2(tx + 24, baseY - 300), roof);
        c.Circle(tx + 24, baseY - 190, 14, Color.White);
        c.Circle(w - 90, 90, 34, new Color(255, 250, 210, 255));
    }
}
