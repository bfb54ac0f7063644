namespace SnackLane.Ui;

/// <summary>
/// Marks a feature's static class of sprite keys (fields made with <see cref="SpriteCatalog.Add"/>), so the catalog
/// lists them without a shared file to edit: the desktop paints and checks every key of every sheet.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SpriteSheetAttribute : Attribute;
