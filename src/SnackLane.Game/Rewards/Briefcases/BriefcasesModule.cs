/*
 * Builds the briefcase feature into the game scene: it creates the panel and the bottom bar
 * button, then two Briefcase_Manager components wired to the same panel views. The directory holds
 * both grades and the selected one, and the click handlers ask it which grade to act on. Because
 * the views are shared, a manager writes to them only while it is the selected grade, so switching
 * has to hide the old grade's cards, change the selection and then refresh the new grade, in that
 * order.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The two briefcase grades, their panel (grade tabs with stock badges, the line-up of reward cards, the briefcase,
/// open, buy and continue) and the bottom bar's briefcase button with its attention mark.
/// </summary>
public sealed class BriefcasesModule : IGameModule
{
    public const int FlightSortingOrder = 22;

    public void Build(GameSceneContext context)
    {
        var settings = context.Design.Briefcases;
        var ui = context.UI;
        var keys = context.Economy.Keys;
        keys.NormalBriefcaseRewardCount = settings.normalRewardCount;
        keys.SilverBriefcaseRewardCount = settings.silverRewardCount;

        var d = context.Dialogs.Create(GameUI.State.BriefcasePanel, "BRIEFCASE DIA_TITLE", "Briefcases", 1560);
        var w = d.Window;
        var view = new BriefcasePanelView(w);
        // FlyIcon moves reward icons onto this canvas, so their flight no longer depends on the
        // card they left.
        var flight = Widgets.Canvas("BriefcaseFlightCanvas", FlightSortingOrder);
        var directory = context.Directory;
        var button = context.Hud.BottomBar.Add(BottomBarSlot.Briefcase, "BRIEFCASE BUTTON", "Cases", SpriteCatalog.IconBriefcase, null);
        var mark = HudSlots.AddAttentionMark(button);

        var normal = Grade(BriefcaseType.Normal, settings.normalRewardCount, settings.normalGemsCount, SpriteCatalog.BriefcaseNormal);
        var silver = Grade(BriefcaseType.Silver, settings.silverRewardCount, settings.silverGemsCount, SpriteCatalog.BriefcaseSilver);
        // Both grades are registered because the attention mark looks at both stocks, whichever
        // grade's stock has just changed.
        directory.NormalBriefCaseManager = normal;
        directory.SilverBriefCaseManager = silver;
        directory.SelectedBriefCase = normal;
        view.Tab(normal, -215, LocalText.Of("BRIEFCASE NORMAL", "Standard"), () => Select(1));
        view.Tab(silver, 215, LocalText.Of("BRIEFCASE SILVER", "Silver"), () => Select(2));

        button.OnClick.AddListener(() =>
        {
            ui.ButtonClicked();
            directory.OpenDialogChangeStatus();
            ui.ShowDialog();
            // The panel opens on a grade that has something to open, when the last one shown has not.
            var shown = directory.Get_SelectedBriefcase();
            // Index 1 selects normal and 2 silver. With normal shown at stock 0 and silver holding
            // 2, the panel switches to silver; if both are empty, the shown grade stays and offers
            // its buy view.
            var other = shown == normal ? silver : normal;
            if (shown is { Briefcase.TotalNumberOfAvailibleBriefcase: 0 } && other.Briefcase.TotalNumberOfAvailibleBriefcase > 0)
                Select(other == normal ? 1 : 2);
            else shown?.UpdateUI();
        });
        view.Open.OnClick.AddListener(directory.OpenBriefcase_Btn);
        view.Buy.OnClick.AddListener(() =>
        {
            // The grade is both payer and receiver here: its own gem price is charged and its own
            // stock grows.
            if (directory.Get_SelectedBriefcase() is { } chosen) chosen.BuyThisBriefase(chosen);
        });
        view.Continue.OnClick.AddListener(() =>
        {
            directory.Briefcase_ContinueBtn();
            // Finish leaves the revealed cards standing, so they are cleared here before the open
            // button pops back in.
            directory.Get_SelectedBriefcase()?.OnOffDialog(false);
            directory.Get_SelectedBriefcase()?.OpenBriefcase_ForAnimation();
        });
        view.Highlight(normal);

        void Select(int index)
        {
            // Runs while the old grade is still selected; afterwards the lookup would return the
            // new one and the old cards would stay in the shared row.
            directory.Get_SelectedBriefcase()?.OnOffDialog(false);
            directory.Set_SelectedBriefcase(index);
            var chosen = directory.Get_SelectedBriefcase()!;
            // Brings back the cards of a briefcase left half open and, now that this grade is
            // selected, refreshes the shared views.
            chosen.OnOffDialog(true);
            directory.ReplaceImageWithMySprite(view.Case);
            chosen.OpenBriefcase_ForAnimation();
            view.Highlight(chosen);
        }

        Briefcase_Manager Grade(BriefcaseType type, int rewards, int price, Sprite sprite)
        {
            // The manager's Awake reads the type, reward count, stock limit, keys, card templates
            // and parent to make its cards and load its record, so these fields must be set before
            // it runs.
            var m = new SceneObject(type + "Briefcase").AddComponent<Briefcase_Manager>();
            m.BriefcaseCurrenttype = type;
            m.BriefcaseRewardCount = rewards;
            m.GemsCount = price;
            m.MaxStock = settings.maxStock;
            m.keys = keys;
            m.GH = context.Economy.Wallet;
            m.GUI = ui;
            m.MyBriefcaseSprite = sprite;
            // Both grades get sets up to the larger reward count: 3 and 4 rewards give four sets.
            m.postions = LineUpSlots(Math.Max(settings.normalRewardCount, settings.silverRewardCount));
            m.Prefab_Coins = view.CoinCard;
            m.Prefab_Gems = view.GemCard;
            m.Prefab_EarningHours = view.HoursCard;
            m.Parent = view.Cards;
            // Without a target no icons fly, but the reward is still credited after its delay.
            m.CoinsHitTargetPosition = ui.AloneCoin?.Transform;
            m.GemsHitTargetPosition = ui.AloneGem?.Transform;
            m.OpenBriefCaseParent = flight.Transform;
            m.PopUpInitialPosition = view.PopUpPosition;
            m.Briefcase_ReadytoOpen_Parent = view.OpenView;
            m.Buy_Briefcase = view.BuyView;
            m.BuyBriefcaseGems_Text = view.Price;
            m.BuyBriefcaseButton = view.Buy;
            m.RewardCountText = view.RewardCount;
            m.RewardCountTexInsideGivenPhase = view.RewardsLeft;
            m.BriefcaseBtn = mark;
            m.BreifcaseOpenBtn = view.Open.Transform;
            m.BriefCase_Continue_Btn = view.Continue.Transform;
            m.NotEnoughGems = view.NotEnoughGems;
            return m;
        }
    }

    /// <summary>Set n - 1: n cards side by side about the centre.</summary>
    static Vector3[][] LineUpSlots(int most)
    {
        var sets = new Vector3[most][];
        for (int n = 1; n <= most; n++)
        {
            sets[n - 1] = new Vector3[n];
            // Offsets are counted from the middle: three cards stand at -1, 0 and 1 spacings, two
            // at -0.5 and 0.5. The float divisor matters, as whole-number division would put two
            // cards at 0 and 1.
            for (int i = 0; i < n; i++) sets[n - 1][i] = new Vector3((i - (n - 1) / 2f) * BriefcasePanelView.CardSpacing, 0, 0);
        }
        return sets;
    }
}
