/*
 * Connects analytics to the game scene when Build runs: it starts attribution on a new scene
 * object, listens for first shop purchases and adds the play-log switch to the settings window.
 * The switch keeps no state of its own. It flips the preference behind LocalAnalytics.SwitchedOn,
 * which the local sink checks for each report, so a change applies from the next event on.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Services;

/// <summary>
/// Analytics in the game scene: the attribution start, the shop-opening events, and the settings switch that keeps a
/// local copy of the events in the data folder.
/// </summary>
public sealed class AnalyticsModule : IGameModule
{
    public void Build(GameSceneContext context)
    {
        // The component passes its token on in Start, so the loaded one must replace the field's
        // default before then.
        var attribution = new SceneObject(nameof(AttributionCustomScript)).AddComponent<AttributionCustomScript>();
        attribution.appToken = AnalyticsSettings.Load(context.Services.TextResources).appToken;
        var keys = context.Economy.Keys;
        GameEvents.ShopFirstBought += shop =>
        {
            var info = shop.BusinessInfo;
            // This goes to the hook sink alone; the unlock below goes to the SDK reports.
            CustomAnalytics.RestaurantName(info.Id, keys.Get_PrestigeSystemIndex());
            CustomAnalytics.UnlockRestaurant(info.Id, info.Name ?? "");
        };
        BuildSwitch(context.Settings.Window);
    }

    static void BuildSwitch(SceneObject window)
    {
        DialogFrame.Body(window, "AnalyticsFileCaption", LocalText.Of("SETTINGS DIA_ANALYTICSFILE", "Keep a play log file"), SettingsModule.RowY(1),
            x: -130, width: 480);
        var button = Widgets.Button(window, "AnalyticsFileButton", SpriteCatalog.ButtonGray, 250, SettingsModule.RowY(1), 220, 100);
        var caption = Widgets.Text(button.GameObject, "Text", "", 0, 2, 190, 80, 44);
        var image = (Image)button.TargetGraphic!;
        void Show()
        {
            bool on = LocalAnalytics.SwitchedOn;
            image.Sprite = on ? SpriteCatalog.ButtonGreen : SpriteCatalog.ButtonGray;
            caption.Text = on ? LocalText.Get("SETTINGS DIA_ON", "On") : LocalText.Get("SETTINGS DIA_OFF", "Off");
        }
        button.OnClick.AddListener(() =>
        {
            LocalAnalytics.SwitchedOn = !LocalAnalytics.SwitchedOn;
            Show();
        });
        // Build never calls Show itself, so the caption stays empty until one of these two events.
        window.Transform.Parent!.GameObject.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(Show);
        GameEvents.LanguageChanged += Show;
    }
}
