/*
 * Builds the splash screen: a black background over the whole canvas, then a card holding the logo
 * and the skip hint. The start language is served before the hint is created through LocalText.
 * SplashVideo is added last, because it takes the finished card and logo.
 */
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        ELLocaleManager.ServeStartLanguage();
        var canvas = Widgets.Canvas("Canvas", 0);
        Widgets.Image(canvas, "Background", SpriteCatalog.White, 0, 0, Platform.Canvas.Width, Platform.Canvas.Height, Color.Black);
        var card = Widgets.Node(canvas, "LogoCard", 0, 0, 720, 720);
        var logo = Widgets.Image(card, "Logo", SpriteCatalog.SplashLogo, 0, 0);
        logo.Transform.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1);
        Widgets.Text(card, "Tagline", LocalText.Of("SPLASH_SKIP", "tap to skip"), 0, -520, 700, 70, 40, new Color(1, 1, 1, 0.7f)).Outline = false;
        var splash = canvas.AddComponent<SplashVideo>();
        splash.LogoCard = card;
        splash.CardIntro = logo;
    }
}
