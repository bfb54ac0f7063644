using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>How one kind of shop looks: its walls, its awning and what it sells.</summary>
public sealed record ShopLook(string Kind, Color Wall, Color Stripe, Color Hair, Painter Product);
