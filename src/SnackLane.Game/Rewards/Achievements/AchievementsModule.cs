using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Rewards;

/// <summary>
/// The achievements panel: a scrolling list with one row per goal of the design data, its bottom-bar entry and the
/// celebration of a collect. The goals are checked where they can change: the shop goals after every shop purchase,
/// the manager goals after every hire, and all of them when the panel opens.
/// </summary>
public sealed class AchievementsModule : IGameModule
{
    public const string DialogName = nameof(State.AchievementsPanel);
    public const string ContentPath = DialogName + "/Window/List/Content";
    const float ListWidth = 880f;
    const float RowHeight = 200f;
    const float Gap = 16f;
    const float ListHeight = 1300f;

    public void Build(GameSceneContext context)
    {
        var ui = context.UI;
        var goals = context.Design.Achievements;
        context.Hud.BottomBar.Add(BottomBarSlot.Achievements, "HUD_ACHIEVEMENTS", "Goals", SpriteCatalog.IconAchievements,
            ui.AchievementButtonClick);
        var d = context.Dialogs.Create(State.AchievementsPanel, GameConstants.ACHIEVEMENTS_DIA_TITLE, "Achievements", 1560);
        ui.achievementDialogTitleText = d.Title;
        var listObject = Widgets.Image(d.Window, "List", SpriteCatalog.White, 0, -70, ListWidth, ListHeight, Color.Clear).GameObject;
        listObject.AddComponent<RectMask>();
        var scroll = listObject.AddComponent<ScrollView>();
        var content = Widgets.Node(listObject, "Content", 0, ListHeight / 2, ListWidth, goals.Count * (RowHeight + Gap));
        content.Transform.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content.Transform;
        var list = content.AddComponent<AchievementList>();
        list.RowHeight = RowHeight;
        list.Gap = Gap;
        var celebration = AchievementRowBuilder.Celebration(d.Window);

        var rows = new List<AchievementUI>(goals.Count);
        var persist = context.Economy.Persist;
        foreach (var goal in goals)
        {
            var row = AchievementRowBuilder.Build(content, goal, list, celebration, RowHeight, ListWidth - 20);
            rows.Add(row);
            persist.AchievementHandler.Add(row.GameObject.GetComponent<AchievementHandler>());
        }
        list.Arrange();

        GameEvents.UnitBought += shop => CheckShops(rows);
        GameEvents.ShopFirstBought += shop => CheckShops(rows);
        GameEvents.ManagerHired += manager => Report(rows, static r => r.AvailableHireManagers());
        d.Root.AddComponent<OnEnableEvent>().m_MyEvent.AddListener(() => CheckAll(rows));
    }

    /// <summary>The shop-count and shop-unit goals only change with a purchase.</summary>
    static void CheckShops(List<AchievementUI> rows)
    {
        Report(rows, static r => r.AvailableBusinessUnlocked());
        Report(rows, static r => r.AvailableBusinessUpgrades());
    }

    static void CheckAll(List<AchievementUI> rows)
    {
        CheckShops(rows);
        Report(rows, static r => r.AvailableHireManagers());
        Report(rows, static r => r.AvailableTapAchievement());
    }

    static void Report(List<AchievementUI> rows, Func<AchievementUI, bool> check)
    {
        for (int i = 0; i < rows.Count; i++)
            if (check(rows[i])) GameUI.instance?.AchievementUnlocked();
    }
}
