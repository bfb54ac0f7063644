/*
 * Covers the two briefcase grades, normal and silver, from buying and granting to revealing their
 * cards and storing their progress. Most tests write a Briefcase_Info record into the preferences
 * before the host starts, then tap through the rewards with Reveal and look at the cards, the
 * stock and the wallet. A briefcase takes several taps, and its drawn row and remaining reward
 * count are stored between them, so it can be continued after a restart. The stock goes down only
 * when the last card is shown.
 */
using System.Numerics;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Ui;
using G = SnackLane.Core.GameConstants;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Rewards;

[Collection("Engine")]
public class Briefcase_ManagerTests
{
    /// <summary>
    /// These are positions in AvailableObjs, not the codes held in RewardCombination. A row uses 3
    /// for hours and 2 for gems, while 0 and 1 both show a cash card, so the two numberings must
    /// not be mixed.
    /// </summary>
    const int CashSet = 0;
    const int GemSet = 1;
    const int HoursSet = 2;

    /// <summary>A stock of <paramref name="stock"/> and, when given, a briefcase already being opened with <paramref name="row"/>.</summary>
    static Action<IPreferenceStore> Stored(string type, int stock, int[]? row = null, int open = 0) => prefs =>
    {
        prefs.SetInt(G.Briefcase_Creation, 1);
        // Without a row the briefcase is untouched: all its rewards are left, 4 for silver and 3
        // for normal, and the ten zeros are only filler because CombinationAssign is false. With a
        // row, the caller must also pass how many rewards are left, since open is otherwise 0.
        var info = new Briefcase_Info
        {
            TotalNumberOfAvailibleBriefcase = stock,
            OpenRewardCount = row is null ? (type == G.BriefcaseTypeSilver ? 4 : 3) : open,
            CombinationAssign = row is not null,
            RewardCombination = row ?? new int[10],
        };
        // Both grades share the NormalBriefcase key prefix, and only the type added to it tells
        // them apart.
        prefs.SetString(G.NormalBriefcase + type, RecordJson.Write(info, CoreJsonContext.Default.Briefcase_Info));
    };

    /// <summary>Taps open once the line-up has let go of the last tap.</summary>
    static void Reveal(RewardsHost s, Briefcase_Manager grade)
    {
        s.Directory.Set_SelectedBriefcase(grade == s.Normal ? 1 : 2);
        s.Directory.OpenBriefcase_Btn();
        s.Host.Seconds(0.3);
    }

    /// <summary>
    /// Tells the kind of a card by finding the same object in one of the sets. A card found in none
    /// gives -1, which matches no set constant and so fails the comparison.
    /// </summary>
    static int SetOf(Briefcase_Manager grade, Component card)
    {
        for (int set = 0; set < grade.AvailableObjs.Length; set++)
            if (Array.IndexOf(grade.AvailableObjs[set], card) >= 0) return set;
        return -1;
    }

    [Fact]
    public void A_normal_row_drawn_as_four_shows_hours_then_cash_then_cash_and_rows_two_and_five_are_one_row()
    {
        var four = BriefcaseCombination.Row(BriefcaseType.Normal, 4);
        Assert.Equal(BriefcaseCombination.Row(BriefcaseType.Normal, 2), BriefcaseCombination.Row(BriefcaseType.Normal, 5));
        using var s = new RewardsHost(arrange: Stored(G.BriefcaseTypeNormal, 1, four, 3));
        Reveal(s, s.Normal);
        Reveal(s, s.Normal);
        // A row is used up from its end: with n rewards left, the next card comes from entry n -
        // 1. The row of three therefore shows its last entry, hours, first.
        Assert.Equal([HoursSet, CashSet], s.Normal.Current_Obj.Select(c => SetOf(s.Normal, c)));
        Reveal(s, s.Normal);
        // The row's second cash card cannot reuse the object already on show, so it takes the next
        // one in the cash set. Its name then carries its place in the line-up.
        Assert.Equal("Stage3", s.Normal.AvailableObjs[CashSet][1].Name);
        // The third card finished the briefcase: the stock is spent and the continue button grows in.
        Assert.Equal(0, s.Normal.Briefcase.TotalNumberOfAvailibleBriefcase);
        Assert.False(s.Normal.Briefcase.CombinationAssign);
        Assert.Equal(3, s.Normal.Briefcase.OpenRewardCount);
        s.Host.Seconds(0.3);
        Assert.Equal(Vector3.One, s.Normal.BriefCase_Continue_Btn!.LocalScale);
        Assert.Equal(Vector3.Zero, s.Normal.BreifcaseOpenBtn!.LocalScale);
    }

    [Fact]
    public void The_first_tap_draws_a_row_of_the_table_and_keeps_it_with_the_rewards_left()
    {
        using var s = new RewardsHost(arrange: Stored(G.BriefcaseTypeSilver, 1));
        Reveal(s, s.Silver);
        var stored = RecordJson.Read(s.Prefs.GetString(G.NormalBriefcase + G.BriefcaseTypeSilver), CoreJsonContext.Default.Briefcase_Info)!;
        Assert.True(stored.CombinationAssign);
        // The first tap both draws the row and uses one of the four rewards, so the stored record
        // already holds 3.
        Assert.Equal(3, stored.OpenRewardCount);
        Assert.Contains(Enumerable.Range(1, 5), r => BriefcaseCombination.Row(BriefcaseType.Silver, r).SequenceEqual(stored.RewardCombination!));
    }

    [Fact]
    public void With_no_gems_a_gem_card_gives_one_to_ten_gems_when_its_icons_have_flown()
    {
        // Four briefcases of three rewards each supply exactly the 12 taps of the loop.
        using var s = new RewardsHost(arrange: Stored(G.BriefcaseTypeNormal, 4, [2, 2, 2], 3));
        var seen = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            // Each briefcase is made all gems again before its first tap would draw a row.
            s.Normal.Briefcase.CombinationAssign = true;
            s.Normal.Briefcase.RewardCombination = [2, 2, 2];
            s.Wallet.SetGems(0);
            Reveal(s, s.Normal);
            // The newest card is the last in the list. If a tap leaves the list empty, there is no
            // card to read and only the wallet is checked.
            var card = s.Normal.Current_Obj.Count > 0 ? s.Normal.Current_Obj[^1] : null;
            // The gems are credited when the icons land, so the wallet is read only after their
            // flight. It was set to 0 before the tap, so what it holds now is the whole grant.
            s.Host.Seconds(2.2);
            int gems = s.Wallet._totalGems;
            Assert.InRange(gems, 1, 10);
            if (card is not null) Assert.Equal(gems.ToString(), card.Amount_Text!.Text);
            seen.Add(gems);
        }
        // One value repeated 12 times would pass the range check, so at least two different
        // amounts must turn up.
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void The_fourth_silver_card_starts_at_one_and_a_half_and_the_four_settle_in_the_fourth_slot_set()
    {
        // Read from its end, this row gives 3, 2, 1, 0: hours, gems, cash and cash again. The
        // second cash card is thus the fourth one shown, and it uses the second object of the cash
        // set.
        using var s = new RewardsHost(arrange: Stored(G.BriefcaseTypeSilver, 1, [0, 1, 2, 3], 4));
        var audio = (FakeAudioBackend)s.Host.Services.Audio;
        for (int i = 0; i < 3; i++) Reveal(s, s.Silver);
        // This tap does not go through Reveal, because its wait of 0.3 s would let the card shrink
        // from its starting scale before it is measured.
        s.Directory.OpenBriefcase_Btn();
        var cards = s.Silver.AvailableObjs;
        var newest = cards[CashSet][1].Transform;
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), newest.LocalScale);
        Assert.Equal("Stage4", newest.GameObject.Name);
        s.Host.Frame();
        // The combo rises with the line-up and stays on the third sound from the third card on.
        Assert.Equal(["Combo1SoundFX", "Combo2SoundFX", "Combo3SoundFX", "Combo3SoundFX"], audio.Played.Where(c => c.StartsWith("Combo")));
        s.Host.Seconds(1.1);
        // The slot sets are indexed by the number of cards less one, so four cards use set 3.
        // Within the set the slots follow the order of the taps.
        var slots = s.Silver.postions[3];
        Transform[] order = [cards[HoursSet][0].Transform, cards[GemSet][0].Transform, cards[CashSet][0].Transform, newest];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(slots[i], order[i].LocalPosition);
            Assert.Equal(Vector3.One, order[i].LocalScale);
        }
    }

    [Fact]
    public void Quitting_after_two_of_four_silver_rewards_continues_with_the_third_of_the_same_row()
    {
        // The store is created outside both hosts, so the second one starts from what the first
        // one saved.
        var prefs = new MemoryPreferenceStore();
        int[] row;
        using (var first = new RewardsHost(prefs, arrange: Stored(G.BriefcaseTypeSilver, 2)))
        {
            Reveal(first, first.Silver);
            Reveal(first, first.Silver);
            row = first.Silver.Briefcase.RewardCombination!;
        }
        using var again = new RewardsHost(prefs, RewardsHost.Start.AddHours(1));
        Assert.Equal(row, again.Silver.Briefcase.RewardCombination);
        Assert.Equal(2, again.Silver.Briefcase.OpenRewardCount);
        Reveal(again, again.Silver);
        // Two of four rewards are left, so the next card comes from entry 2 - 1 = 1 of the row.
        int code = row[1];
        int set = code == BriefcaseCombination.Hours ? HoursSet : code == BriefcaseCombination.Gems ? GemSet : CashSet;
        // The two cards shown before the restart are not laid out again, so the third reward is
        // the first card in the new line-up. One reward still remains after it, so the stock stays
        // at 2.
        Assert.Equal(set, SetOf(again.Silver, again.Silver.Current_Obj[0]));
        Assert.Equal(2, again.Silver.Briefcase.TotalNumberOfAvailibleBriefcase);
    }

    [Fact]
    public void Buying_spends_the_price_for_one_more_briefcase_and_without_the_gems_only_the_pop_up_shows()
    {
        using var s = new RewardsHost();
        int price = s.Normal.GemsCount;
        // The first purchase leaves exactly 5 gems, too few for a second. The refused purchase
        // must then change neither the gems nor the stock.
        s.Wallet.SetGems(price + 5);
        s.Normal.BuyThisBriefase(s.Normal);
        Assert.Equal((5, 1), (s.Wallet._totalGems, s.Normal.Briefcase.TotalNumberOfAvailibleBriefcase));
        Assert.Equal(State.BriefcasePanel, s.UI.CurrentState);
        Assert.True(s.Normal.Briefcase_ReadytoOpen_Parent!.ActiveSelf);

        s.Normal.BuyThisBriefase(s.Normal);
        Assert.Equal((5, 1), (s.Wallet._totalGems, s.Normal.Briefcase.TotalNumberOfAvailibleBriefcase));
        Assert.True(s.Normal.NotEnoughGems!.ActiveSelf);
        s.Host.Seconds(2.1);
        Assert.False(s.Normal.NotEnoughGems.ActiveSelf);
    }

    [Fact]
    public void A_grant_rocks_the_hud_button_until_both_stocks_are_spent()
    {
        using var s = new RewardsHost();
        var mark = s.Normal.BriefcaseBtn!;
        Assert.False(mark.MarkShown);
        s.Silver.IncreaseTheAvailibleBriefcaseCount(2);
        Assert.True(mark.MarkShown);
        s.Host.Seconds(0.2);
        Assert.NotEqual(0f, mark.Transform.LocalEulerAngles.Z);

        // Writing the stock directly does not update the mark, so the check has to be called by
        // hand. A grant does this by itself.
        s.Silver.Briefcase.TotalNumberOfAvailibleBriefcase = 0;
        s.Silver.CheckExclamationMarkBriefcase();
        Assert.False(mark.MarkShown);
        Assert.Equal(Vector3.Zero, mark.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// The first two records have an impossible stock and fall back to 0. The next two have a sound
    /// stock of 2 but a bad reward count or row, so the stock is kept and the count returns to 3.
    /// Text that cannot be parsed gives the defaults throughout.
    /// </summary>
    [Theory]
    [InlineData("{\"OpenRewardCount\":3,\"TotalNumberOfAvailibleBriefcase\":-4,\"RewardCombination\":[0,0,0],\"CombinationAssign\":false}", 0, 3)]
    [InlineData("{\"OpenRewardCount\":3,\"TotalNumberOfAvailibleBriefcase\":2000000000,\"RewardCombination\":[0,0,0],\"CombinationAssign\":false}", 0, 3)]
    [InlineData("{\"OpenRewardCount\":-2,\"TotalNumberOfAvailibleBriefcase\":2,\"RewardCombination\":[0,0,0],\"CombinationAssign\":true}", 2, 3)]
    [InlineData("{\"OpenRewardCount\":2,\"TotalNumberOfAvailibleBriefcase\":2,\"RewardCombination\":[7,0],\"CombinationAssign\":true}", 2, 3)]
    [InlineData("not a record", 0, 3)]
    public void A_stored_record_no_game_could_write_reads_as_its_defaults_with_one_log_line(string stored, int stock, int open)
    {
        using var s = new RewardsHost(arrange: prefs =>
        {
            prefs.SetInt(G.Briefcase_Creation, 1);
            prefs.SetString(G.NormalBriefcase + G.BriefcaseTypeNormal, stored);
        });
        Assert.Equal((stock, open), (s.Normal.Briefcase.TotalNumberOfAvailibleBriefcase, s.Normal.Briefcase.OpenRewardCount));
        Assert.False(s.Normal.Briefcase.CombinationAssign && stock == 0);
        // The log line must name the preference key and appear once, so a bad record can be traced
        // without flooding the log.
        Assert.Single(s.Host.LogLines.Errors, l => l.Contains(G.NormalBriefcase + G.BriefcaseTypeNormal));
    }

    [Fact]
    public void A_vehicle_gift_of_briefcases_goes_to_its_grade_and_is_announced_on_the_bar()
    {
        using var s = new RewardsHost();
        var gift = new SceneObject("Gift").AddComponent<GiveReward>();
        var normal = new HashSet<int>();
        var silver = new HashSet<int>();
        // The amounts are random, so the gift is repeated until every size can be expected to
        // appear. The sets at the end must match exactly, which catches both a missing amount and
        // one out of range.
        for (int i = 0; i < 40; i++)
        {
            int before = s.Normal.Briefcase.TotalNumberOfAvailibleBriefcase;
            gift.GiveNormalBriefcase();
            int n = s.Normal.Briefcase.TotalNumberOfAvailibleBriefcase - before;
            Assert.Contains("Rewarded " + n + " Standard Boxes", s.BarTexts());
            normal.Add(n);
            before = s.Silver.Briefcase.TotalNumberOfAvailibleBriefcase;
            gift.GiveSilverBriefcase();
            n = s.Silver.Briefcase.TotalNumberOfAvailibleBriefcase - before;
            Assert.Contains("Rewarded " + n + " Silver Boxes", s.BarTexts());
            silver.Add(n);
        }
        Assert.Equal([1, 2, 3, 4], normal.Order());
        Assert.Equal([1, 2], silver.Order());
    }

    [Fact]
    public void The_hud_button_opens_the_panel_on_the_grade_that_has_a_briefcase()
    {
        using var s = new RewardsHost(arrange: Stored(G.BriefcaseTypeSilver, 1));
        s.Host.ClickAt(GameHost.CenterOf(s.Context.Hud.BottomBar[BottomBarSlot.Briefcase]!.GameObject));
        Assert.Equal(State.BriefcasePanel, s.UI.CurrentState);
        // Only silver has stock here, so the panel must open on it and not on the empty normal
        // grade.
        Assert.Same(s.Silver, s.Directory.Get_SelectedBriefcase());
        Assert.True(s.Silver.Briefcase_ReadytoOpen_Parent!.ActiveInHierarchy);
        Assert.Equal("4 Reward!", s.Silver.RewardCountText!.Text);
    }

    [Fact]
    public void The_empty_card_row_shows_what_a_case_holds_until_a_card_is_revealed_and_again_after_continuing()
    {
        using var s = new RewardsHost(arrange: Stored(G.BriefcaseTypeNormal, 1));
        s.Host.ClickAt(GameHost.CenterOf(s.Context.Hud.BottomBar[BottomBarSlot.Briefcase]!.GameObject));
        s.Host.Seconds(0.5);
        var preview = s.Host.Find("DialogCanvas/" + DialogsModule.HostName + "/" + nameof(State.BriefcasePanel) + "/Window/Preview");
        Assert.True(preview.ActiveInHierarchy);

        Reveal(s, s.Normal);
        s.Host.Frame();
        Assert.False(preview.ActiveSelf);
        Reveal(s, s.Normal);
        Reveal(s, s.Normal);
        Assert.False(preview.ActiveSelf);

        // The third Reveal finished the briefcase, and its wait gave the continue button time to
        // grow in, so there is something to click.
        s.Host.ClickAt(GameHost.CenterOf(s.Normal.BriefCase_Continue_Btn!.GameObject));
        s.Host.Frame();
        Assert.True(preview.ActiveSelf);
    }

    [Fact]
    public void Grants_stop_at_the_capacity()
    {
        using var s = new RewardsHost();
        s.Normal.IncreaseTheAvailibleBriefcaseCount(s.Normal.MaxStock - 1);
        // The stock is one below the limit here. Adding int.MaxValue with plain int arithmetic
        // would wrap round to a negative number, so the limit has to hold against overflow as
        // well.
        s.Normal.IncreaseTheAvailibleBriefcaseCount(int.MaxValue);
        Assert.Equal(s.Normal.MaxStock, s.Normal.Briefcase.TotalNumberOfAvailibleBriefcase);
    }
}
