using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Sounds;

namespace SnackLane.Ui;

/// <summary>
/// The language list: nine buttons, each naming its language in its own script, opened from a row of the settings
/// panel and closed back to it. It also hands the shops' name and buy labels to the screen controller's table.
/// </summary>
public sealed class LanguagesModule : IGameModule
{
    public const string DialogName = "LanguageList";

    /// <summary>Each language's name for itself, in code order; each file holds its own under <see cref="NameKey"/>.</summary>
    public static readonly IReadOnlyList<string> NativeNames =
        ["English", "Español", "日本語", "Français", "Русский", "한국어", "ไทย", "Bahasa Indonesia", "Deutsch"];

    public const string NameKey = "LANGUAGE_NAME";
    const float ButtonWidth = 280f;
    const float ButtonHeight = 130f;

    public void Build(GameSceneContext context)
    {
        ListShopLabels(context);
        var buttons = new Image[NativeNames.Count];
        var list = BuildList(context.Dialogs, buttons);
        var open = Widgets.Button(context.Settings.Window, "LanguageButton", SpriteCatalog.ButtonBlue, 0, SettingsModule.RowY(0), 420, 140,
            () => Open(list, buttons));
        Widgets.Text(open.GameObject, "Text", LocalText.Of("SETTINGS DIA_LANGUAGE", "Language"), 0, 4, 370, 100, 52);
    }

    static void ListShopLabels(GameSceneContext context)
    {
        var ui = context.UI;
        var shops = context.Street.Shops;
        ui.storeNameText = new TextLabel?[shops.Count];
        ui.buyNextBusinessText = new TextLabel?[shops.Count];
        ui.buyText = new TextLabel?[shops.Count];
        for (int i = 0; i < shops.Count; i++)
        {
            var shop = shops[i].UI;
            ui.storeNameText[i] = shop._storeNameText;
            ui.buyNextBusinessText[i] = shop.BuyBusinessButton?.GameObject.GetComponent<BuyButtonInfo>()?.BussinessName;
            ui.buyText[i] = shop._buyText;
        }
    }

    static SceneObject BuildList(DialogHost dialogs, Image[] buttons)
    {
        var d = dialogs.Create(DialogName, "LANGUAGE DIA_TITLE", "Language", 820, closeReturnsToStreet: false);
        var root = d.Root;
        for (int code = 0; code < NativeNames.Count; code++)
        {
            int chosen = code;
            float x = (code % 3 - 1) * (ButtonWidth + 30), y = 130 - code / 3 * (ButtonHeight + 40);
            var button = Widgets.Button(d.Window, "Language" + code, SpriteCatalog.ButtonBlue, x, y, ButtonWidth, ButtonHeight,
                () => Choose(root, chosen));
            buttons[code] = (Image)button.TargetGraphic!;
            Widgets.Text(button.GameObject, "Text", NativeNames[code], 0, 4, ButtonWidth - 40, ButtonHeight - 40, 46);
        }
        return root;
    }

    /// <summary>The language being shown is the green one.</summary>
    static void Open(SceneObject list, Image[] buttons)
    {
        GameSoundsHandler.instance?.ClickFXSound();
        int current = ELLocaleManager.CodeOf(LocalText.Suffix);
        for (int i = 0; i < buttons.Length; i++) buttons[i].Sprite = i == current ? SpriteCatalog.ButtonGreen : SpriteCatalog.ButtonBlue;
        list.SetActive(true);
    }

    static void Choose(SceneObject list, int code)
    {
        GameSoundsHandler.instance?.ClickFXSound();
        ELLocaleManager.sinstance_?.SelectRegion(code);
        list.SetActive(false);
    }
}
