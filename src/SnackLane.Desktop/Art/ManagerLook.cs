using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>How one shop's manager looks: colours, the hat painter and a few features.</summary>
public readonly record struct ManagerLook(
    Color Back,
    Color Skin,
    Color Hair,
    Color Shirt,
    Action<ArtCanvas, Color, Color> Hat,
    Color HatColor,
    Color HatAlt,
    bool Mustache = false,
    bool Apron = false);
