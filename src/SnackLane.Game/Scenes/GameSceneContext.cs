using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>
/// What a feature's module gets to build itself into the game scene: typed handles to the parts that earlier modules
/// built, never a path into another module's objects. A feature joins as one folder with its components and a module
/// (<see cref="IGameModule"/>), listed once in <see cref="GameSceneBuilder.Modules"/>; it puts a button on the HUD
/// (<see cref="Hud"/>: top bar, side buttons, bottom bar), a dialog in <see cref="Dialogs"/> (named like its
/// <see cref="GameUI.State"/>), things on the <see cref="Street"/> (its lanes and shop blocks), and reacts to
/// <see cref="GameEvents"/>. A handle read before the module that builds it has run says which module that is.
/// </summary>
public sealed class GameSceneContext
{
    BusinessStreet? _economy;
    GameSoundsHandler? _sounds;
    StreetView? _street;
    HudSlots? _hud;
    DialogHost? _dialogs;
    SettingsPanel? _settings;
    ReferancesManager? _directory;
    DialogParts? _store;

    public GameSceneContext(Scene scene, GameDesign design)
    {
        // The listeners of the last game scene belong to destroyed objects.
        GameEvents.Clear();
        Scene = scene;
        Design = design;
    }

    public Scene Scene { get; }
    public Platform.Services Services => Scene.Engine.Services;
    public GameDesign Design { get; }

    /// <summary>Wallet, preference accessors, clock, shops, managers and the save component.</summary>
    public BusinessStreet Economy { get => Need(_economy, nameof(EconomyModule)); set => _economy = value; }

    public GameSoundsHandler Sounds { get => Need(_sounds, nameof(SoundModule)); set => _sounds = value; }

    public StreetView Street { get => Need(_street, nameof(StreetModule)); set => _street = value; }

    public HudSlots Hud { get => Need(_hud, nameof(HudModule)); set => _hud = value; }

    /// <summary>The screen controller, on the HUD's canvas.</summary>
    public GameUI UI => Hud.UI;

    public DialogHost Dialogs { get => Need(_dialogs, nameof(DialogsModule)); set => _dialogs = value; }

    public SettingsPanel Settings { get => Need(_settings, nameof(SettingsModule)); set => _settings = value; }

    /// <summary>The reward directory through which dialogs reach the briefcase grades and the offers.</summary>
    public ReferancesManager Directory { get => Need(_directory, nameof(AdsModule)); set => _directory = value; }

    /// <summary>The store dialog, whose window other features may offer their own purchases in.</summary>
    public DialogParts Store { get => Need(_store, nameof(AdsModule)); set => _store = value; }

    static T Need<T>(T? handle, string module) where T : class =>
        handle ?? throw new InvalidOperationException(typeof(T).Name + " is built by " + module + "; list it before this module.");
}
