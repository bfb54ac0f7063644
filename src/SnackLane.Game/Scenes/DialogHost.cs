using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>
/// The one host of the game scene's dialogs: each child is a dialog named like the screen state that shows it, so
/// <see cref="GameUI.Show"/> with that state opens it and <see cref="GameUI.DialogClose"/> closes it.
/// </summary>
public sealed class DialogHost(SceneObject root)
{
    public SceneObject Root { get; } = root;

    /// <summary>A hidden dialog shown by <paramref name="state"/>, with its title and (unless not closable) the close control.</summary>
    public DialogParts Create(GameUI.State state, string titleKey, string title, float height, bool closable = true) =>
        DialogFrame.Build(Root, state.ToString(), LocalText.Of(titleKey, title), height, closable: closable);

    /// <summary>A hidden dialog that its feature shows itself; its close control hides only it, or returns to the street.</summary>
    public DialogParts Create(string name, string titleKey, string title, float height, bool closeReturnsToStreet = true,
        bool closable = true) =>
        DialogFrame.Build(Root, name, LocalText.Of(titleKey, title), height, closeReturnsToStreet, closable);
}
