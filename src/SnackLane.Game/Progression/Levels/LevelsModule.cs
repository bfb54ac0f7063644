using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>
/// The level bar with its level-up button under the HUD's top bar, and the level-complete dialog that the level
/// component opens itself. Build it after the economy, the HUD and the dialog host.
/// </summary>
public sealed class LevelsModule : IGameModule
{
    public const string LevelBarName = "LevelBar";
    /// <summary>Under the top bar on the right, over the road, where no shop sign is covered.</summary>
    public const float RowY = Canvas.Height / 2 - 310f;
    const float RowX = 290f;
    public static readonly Color LevelGold = new(1f, 0.86f, 0.3f);

    public void Build(GameSceneContext context)
    {
        var levels = BuildLevelBar(context.Hud.Canvas);
        BuildLevelCompleteDialog(context.Dialogs, levels, context.UI);
    }

    /// <summary>The level badge and bar under the top bar's gem panel, the level-up button below them.</summary>
    static LevelManager BuildLevelBar(SceneObject hudCanvas)
    {
        var row = Widgets.Node(hudCanvas, LevelBarName, RowX, RowY, 440, 120);
        var levels = row.AddComponent<LevelManager>();
        var back = Widgets.Image(row, "Back", SpriteCatalog.LevelBarBack, 40, 0, 260, 36);
        back.RaycastTarget = false;
        back.GameObject.AddComponent<DialogKeepOut>();
        var fill = Widgets.Image(back.GameObject, "Fill", SpriteCatalog.LevelBarFill, 0, 0, 260, 36);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        levels.FillBar = fill;
        var badge = Widgets.Image(row, "Badge", SpriteCatalog.LevelBadge, -150, 0);
        badge.RaycastTarget = false;
        badge.GameObject.AddComponent<DialogKeepOut>();
        levels.LevelNumberText = Widgets.Text(badge.GameObject, "LevelNumberText", "1", 0, -2, 80, 60, 46);
        var up = Widgets.Button(row, "LevelUpButton", SpriteCatalog.LevelUpButton, -10, -150, 130, 130, levels.ClickOnLevelCompleteBtn);
        Widgets.Text(up.GameObject, "Caption", LocalText.Of("HUD_LEVELUP", "Level Up!"), 0, -70, 200, 44, 34, LevelGold);
        up.GameObject.SetActive(false);
        levels.LevelUpButton = up;
        return levels;
    }

    /// <summary>Opened by the level component itself; its own close control forfeits the reward.</summary>
    static void BuildLevelCompleteDialog(DialogHost host, LevelManager levels, GameUI ui)
    {
        const float height = 980f;
        var d = host.Create(GameUI.State.LevelCompleteDialog, "CONGRATULATIONS DIA_TITLE", "Level Up!", height, closable: false);
        ui.congratulationsTitleText = d.Title;
        d.Root.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(ui.CurrentStateLevelComplete);
        levels.Dialog = d.Root;
        var w = d.Window;
        Widgets.Button(w, "Close", SpriteCatalog.Close, DialogFrame.WindowWidth / 2 - 50, height / 2 - 40, 110, 110, levels.CloseLevelCompleteDialog);
        DialogFrame.Body(w, "Completed", LocalText.Of("LEVEL DIA_COMPLETED", "You completed level"), 250);
        var badge = Widgets.Image(w, "Badge", SpriteCatalog.LevelBadge, 0, 130, 170, 170);
        levels.DialogLevelNumberText = Widgets.Text(badge.GameObject, "DialogLevelNumberText", "1", 0, -2, 130, 90, 72);
        DialogFrame.Body(w, "Reward", LocalText.Of("LEVEL DIA_REWARD", "Your reward"), 0);
        var amount = Widgets.Image(w, "Amount", SpriteCatalog.IncomePill, 0, -110, 620, 120).GameObject;
        Widgets.Image(amount, "Coin", SpriteCatalog.Coin, -240, 0);
        levels.AmountText = Widgets.Text(amount, "AmountText", "0", 40, 0, 460, 100, 72);
        levels.DoubleCoinBtn = DialogFrame.WideButton(w, "DoubleButton", LocalText.Of("WELCOME DIA_BUTTONDOUBLE", "x2 Double"),
            SpriteCatalog.ButtonBlue, -205, -340, levels.DoubleRewardBtn);
        DialogFrame.WideButton(w, "CollectButton", LocalText.Of("LEVEL DIA_COLLECT", "Collect"), SpriteCatalog.ButtonGreen, 205, -340,
            levels.SingleeRewardBtn);
    }
}
