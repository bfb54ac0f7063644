/*
 * Holds the named colours that painters read through their canvas, so the same drawing code can
 * serve more than one environment. The scenery and HUD colours are required and differ between
 * City and Town; the rest have defaults that neither of them overrides, so buttons, coins and
 * outlines look the same in both. ForEnvironment picks one of these two shared instances by
 * number. Properties can be set only during initialisation, so a palette handed to several
 * painters cannot be changed by one of them.
 */
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>The colours of one environment; every painter takes its colours from here.</summary>
public sealed record Palette
{
    /// <summary>
    /// The number this palette stands for. ForEnvironment does not read it but compares its own
    /// argument, so a new environment needs both this value and a branch there.
    /// </summary>
    public required int Environment { get; init; }
    /// <summary>
    /// Required members have no fallback: an initialiser that leaves one out does not compile.
    /// </summary>
    public required Color SkyTop { get; init; }
    public required Color SkyBottom { get; init; }
    public required Color Ground { get; init; }
    public required Color GroundDark { get; init; }
    public required Color Road { get; init; }
    public required Color RoadLine { get; init; }
    public required Color Sidewalk { get; init; }
    public required Color Curb { get; init; }
    public required Color Hud { get; init; }
    public required Color HudDark { get; init; }
    /// <summary>
    /// From here on a default applies unless a palette sets its own value.
    /// </summary>
    public Color Panel { get; init; } = new(253, 246, 228, 255);
    public Color PanelEdge { get; init; } = new(196, 160, 122, 255);
    public Color Green { get; init; } = new(104, 200, 72, 255);
    public Color GreenDark { get; init; } = new(52, 140, 46, 255);
    public Color Gray { get; init; } = new(178, 180, 186, 255);
    public Color GrayDark { get; init; } = new(118, 120, 128, 255);
    /// <summary>
    /// The darker partner is often painted first and slightly lower, so that it shows as an edge,
    /// as on the coins and the clock.
    /// </summary>
    public Color Gold { get; init; } = new(255, 200, 40, 255);
    public Color GoldDark { get; init; } = new(214, 140, 20, 255);
    public Color Gem { get; init; } = new(70, 170, 255, 255);
    public Color GemDark { get; init; } = new(30, 100, 220, 255);
    public Color Track { get; init; } = new(70, 54, 66, 255);
    /// <summary>
    /// The shared outline colour. Changing it alters the contour of portraits, icons and shop
    /// pieces together.
    /// </summary>
    public Color Ink { get; init; } = new(44, 32, 52, 255);
    public Color Accent { get; init; } = new(236, 84, 64, 255);
    public Color Blue { get; init; } = new(64, 150, 240, 255);
    public Color BlueDark { get; init; } = new(34, 96, 196, 255);
    public Color Orange { get; init; } = new(255, 160, 40, 255);
    public Color OrangeDark { get; init; } = new(214, 104, 20, 255);
    public Color Pink { get; init; } = new(240, 80, 150, 255);
    public Color PinkDark { get; init; } = new(180, 40, 110, 255);
    public Color Purple { get; init; } = new(150, 96, 230, 255);
    public Color PurpleDark { get; init; } = new(100, 58, 176, 255);

    /// <summary>The city street: green lawns and a grey road.</summary>
    public static Palette City { get; } = new()
    {
        Environment = 1,
        SkyTop = new(120, 200, 255, 255),
        SkyBottom = new(196, 236, 255, 255),
        Ground = new(126, 200, 96, 255),
        GroundDark = new(104, 182, 80, 255),
        Road = new(84, 86, 98, 255),
        RoadLine = new(250, 244, 220, 255),
        Sidewalk = new(236, 226, 204, 255),
        Curb = new(200, 188, 166, 255),
        Hud = new(76, 56, 110, 255),
        HudDark = new(52, 38, 80, 255),
    };

    /// <summary>The town, the second environment: cobbled squares, brick pavements and an evening sky.</summary>
    public static Palette Town { get; } = new()
    {
        Environment = 2,
        SkyTop = new(255, 170, 120, 255),
        SkyBottom = new(255, 226, 170, 255),
        Ground = new(206, 190, 166, 255),
        GroundDark = new(178, 160, 136, 255),
        Road = new(92, 82, 84, 255),
        RoadLine = new(255, 226, 140, 255),
        Sidewalk = new(214, 142, 112, 255),
        Curb = new(168, 100, 80, 255),
        Hud = new(34, 112, 112, 255),
        HudDark = new(20, 78, 82, 255),
    };

    /// <summary>The palette of a 1-based environment number; unknown numbers get the first.</summary>
    public static Palette ForEnvironment(int environment) => environment == 2 ? Town : City;
}
