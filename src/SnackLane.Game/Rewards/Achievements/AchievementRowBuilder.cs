/*
 * Builds one goal's row under the list's content node, and the single trophy popup that the rows
 * show after a collect. AchievementsModule makes the popup first and hands it to each Build call,
 * so the rows hold the same object. Build wires a fresh record, the labels and both state views
 * into AchievementUI, which decides from then on what shows. Positions set here are inside the
 * row; AchievementList places the row itself.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>The widgets of one achievement row, and the celebration the rows share.</summary>
static class AchievementRowBuilder
{
    static readonly Color Gold = new(1f, 0.86f, 0.3f);

    public static AchievementUI Build(SceneObject content, AchievementGoal goal, AchievementList list, SceneObject celebration,
        float height, float width)
    {
        var row = Widgets.Node(content, "Achievement" + goal.Id, 0, 0, width, height);
        var handler = row.AddComponent<AchievementHandler>();
        // Must be set before the row first needs its goal, because AchievementUI keeps the record
        // it finds there.
        handler.AchievmentInfo = AchievementDesign.Record(goal);
        var ui = row.AddComponent<AchievementUI>();
        ui._list = list;
        ui._achievementAnimaiton = celebration;
        var bg = Widgets.Image(row, "BG", SpriteCatalog.ListItem, 0, 0, width, height).GameObject;
        Widgets.Image(bg, "Icon", Icon(goal.Type), -335, 0, 140, 140).RaycastTarget = false;
        // Measured from the row's middle, the icon spans -405 to -265, this text -250 to 150 and
        // the button 165 to 415, which fits a row 860 wide (-430 to 430).
        ui._infoText = Widgets.Text(bg, "Info", "", -50, 38, 400, 90, 40, DialogFrame.Ink, TextAlign.Left);
        ui._infoText.Outline = false;
        ui._infoText.Wrap = true;
        ui._infoText.ShrinkToFit = true;

        var reward = Widgets.Image(bg, "Reward", SpriteCatalog.IncomePill, -60, -50, 300, 64).GameObject;
        bool gems = goal.Reward == RewardType.Gems;
        Widgets.Image(reward, "Currency", gems ? SpriteCatalog.Gem : SpriteCatalog.Coin, -112, 0, 60, 60);
        // A cash amount is written once here; a gem amount starts empty because UpdateUI fills in
        // gems but not cash.
        ui._rewardText = Widgets.Text(reward, "Amount", gems ? "" : MoneyFormat.Default(goal.Cash), 28, 0, 210, 56, 40, Gold);
        ui._rewardText.ShrinkToFit = true;

        var collect = Widgets.Button(bg, "Collect", SpriteCatalog.ButtonGreen, 290, 0, 250, 110, ui.CollectAchievement);
        Widgets.Text(collect.GameObject, "Text", LocalText.Of(GameConstants.ACHIEVEMENTS_DIA_COLLECT, "Collect"), 0, 2, 220, 80, 46)
            .ShrinkToFit = true;
        ui._collect = collect.GameObject;
        var collected = Widgets.Node(bg, "Collected", 290, 0, 250, 110);
        Widgets.Image(collected, "Tick", SpriteCatalog.Tick, -80, 0, 70, 70);
        var done = Widgets.Text(collected, "Text", LocalText.Of(GameConstants.ACHIEVEMENTS_DIA_COLLECTED, "Done!"), 35, 0, 160, 70, 42,
            DialogFrame.Ink);
        done.Outline = false;
        ui._collected = collected;
        // Both views start hidden, since a fresh goal is locked; UpdateUI shows one of them once
        // it is unlocked.
        collect.GameObject.SetActive(false);
        collected.SetActive(false);
        return ui;
    }

    static Sprite Icon(AchievmentType type) => type switch
    {
        AchievmentType.BusinessUnlocked => SpriteCatalog.Building(0),
        AchievmentType.BusinessUpgrades => SpriteCatalog.IconUpgrades,
        AchievmentType.ProfitEarned => SpriteCatalog.Coin,
        AchievmentType.HireManagers => SpriteCatalog.IconManagers,
        _ => SpriteCatalog.IconAchievements,
    };

    /// <summary>A trophy popping up in a shower of sparkles over the list, for the second after a collect.</summary>
    public static SceneObject Celebration(SceneObject window)
    {
        var root = Widgets.Node(window, "Celebration", 0, 0, 0, 0);
        var sparkles = Widgets.Node(root, "Sparkles", 0, 0, 0, 0).AddComponent<ParticleEffect>();
        sparkles.Sprite = SpriteCatalog.Sparkle;
        // Room for the burst of 30 plus 10 a second over a 1 second lifetime, 40 in all.
        sparkles.MaxParticles = 40;
        sparkles.Burst = 30;
        sparkles.Rate = 10f;
        sparkles.Lifetime = 1f;
        sparkles.MinSpeed = 300f;
        sparkles.MaxSpeed = 700f;
        sparkles.Direction = 90f;
        sparkles.Spread = 180f;
        sparkles.StartSize = 60f;
        sparkles.EndSize = 20f;
        sparkles.StartColor = Gold;
        var trophy = Widgets.Image(root, "Trophy", SpriteCatalog.IconAchievements, 0, 0, 300, 300);
        trophy.RaycastTarget = false;
        Widgets.Text(trophy.GameObject, "Text", LocalText.Of(GameConstants.ACHIEVEMENTS_POPUP, "Well done!"), 0, -200, 600, 100, 72, Gold);
        root.AddComponent<DialogPopIn>().Window = trophy.Transform;
        root.SetActive(false);
        return root;
    }
}
