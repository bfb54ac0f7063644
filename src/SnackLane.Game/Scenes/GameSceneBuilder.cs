using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

static class GameSceneBuilder
{
    public static void Build(Scene scene)
    {
        var street = Ui.Canvas("StreetCanvas", 0);
        Ui.Image(street, "Backdrop", SpriteCatalog.StreetBackdropCity, 0, 0);

        var hud = Ui.Canvas("HudCanvas", 10);
        var top = Ui.Image(hud, "TopBar", SpriteCatalog.HudTopBar, 0, (Platform.Canvas.Height - SpriteCatalog.HudTopBar.NativeSize.Y) / 2).GameObject;
        Ui.Image(top, "CashIcon", SpriteCatalog.Coin, -440, 30);
        Ui.Text(top, "CashText", "", -160, 30, 440, 90, 64, align: TextAlign.Left);
        Ui.Image(top, "GemIcon", SpriteCatalog.Gem, 250, 30);
        Ui.Text(top, "GemText", "", 420, 30, 240, 90, 64, align: TextAlign.Left);
    }
}
