/*
 * Lays out the loading screen on one canvas and hands its progress bar image to the Loading
 * component added to that canvas.
 */
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        // Comes first because the caption below is looked up through LocalText while the screen is
        // built.
        ELLocaleManager.ServeStartLanguage();
        var canvas = Widgets.Canvas("Canvas", 0);
        Widgets.Image(canvas, "Background", SpriteCatalog.LoadingBackground, 0, 0);
        Widgets.Image(canvas, "Logo", SpriteCatalog.SplashLogo, 0, 260, 640, 640);
        Widgets.Image(canvas, "BarBack", SpriteCatalog.LoadingBarBackground, 0, -560);
        var fill = Widgets.Image(canvas, "BarFill", SpriteCatalog.LoadingBarFill, 0, -560);
        fill.Fill = ImageFill.Horizontal;
        // The bar starts empty; 0.5 would show half its width.
        fill.FillAmount = 0f;
        Widgets.Text(canvas, "Caption", LocalText.Of("LOADING_TEXT", "Loading..."), 0, -660, 800, 80, 52);
        var loading = canvas.AddComponent<Loading>();
        loading.Fill = fill;
    }
}
