using System.Numerics;

namespace SnackLane.Platform;

/// <summary>A handle to a picture: a key the renderer paints and the size it has when shown natively.</summary>
public sealed record Sprite(string Key, Vector2 NativeSize);
