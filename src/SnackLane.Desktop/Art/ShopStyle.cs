using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>The colours and wall finish of one shop's building.</summary>
public readonly record struct ShopStyle(Color Wall, Color Awning, Color AwningAlt, Color Trim, bool Planks = false, bool Bricks = false);
