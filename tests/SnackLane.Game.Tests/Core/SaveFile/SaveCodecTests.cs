/*
 * Checks that a whole saved game survives SaveCodec's encoding and decoding. FullGame builds a
 * game with awkward values, AssertNothingDefault proves that the fixture is worth testing, and
 * AssertSame then compares the decoded game with it. Both helpers walk public properties by
 * reflection and recurse into nested records and lists. FullGame is public because the file store
 * tests save it as well.
 */
using System.Collections;
using System.Reflection;
using SnackLane.Core;

namespace SnackLane.Game.Tests.Core.SaveFile;

public class SaveCodecTests
{
    /// <summary>A saved game with every member of every record away from its default.</summary>
    public static GameDataModel FullGame()
    {
        var shop = new BusinessModel
        {
            Id = 3,
            Name = "Burger",
            BusinessCount = 25,
            BaseCost = 1.07e12,
            BaseProfit = 0.1 + 0.2,
            ProfitMultiplier = 1.5,
            ManagerID = 33,
            UpgradeUnlocked = true,
            TimerInSeconds = 0.3f,
            TimerCurrent = -1.5f,
            CostMultiplier = 1.07f,
            TimerDivision = 25,
            CollectProfit = true,
            TouchCount = 7,
            OriginalbaseProfit = double.NaN,
            OriginalbaseCost = double.Epsilon,
        };
        // Set on the field: a scale and digits that the double property could not carry.
        shop._colllectedMoney = 12345678901234567890.1230m;
        // CurrentBalance is a NaN with a payload bit set and TimeStamp carries single ticks and a
        // Local kind, details that a conversion through text or milliseconds could lose.
        return new GameDataModel
        {
            WorldName = "DovuZed",
            CurrencyName = "Dollars ✓",
            CurrentBalance = BitConverter.Int64BitsToDouble(0x7FF8_0000_0000_0001),
            TotalBalance = 1e308,
            TotalGems = -4,
            TimeStamp = new DateTime(638_700_000_000_000_123, DateTimeKind.Local),
            GameSettings = new GameSettingModel { Music = true, SoundFx = true, Notifications = true },
            Businesses = [shop, new BusinessModel { Id = 4, Name = "" }],
            Managers = [new ManagerModel { ManagerID = 33, BusinessId = 3, ManagerName = "Mo", ProfitMultiplier = 2.5f, ManagerUnlocked = true, ManagerUpgradeLevel = 2 }],
            Achievements =
            [
                new AchievementModel
                {
                    Type = AchievmentType.TapRewardsUnlocked, RType = RewardType.Cash, AchievementID = 12, Quantity = 100, AmountEarned = 1e9,
                    IsCollected = true, IsUnlocked = true, GemsReward = 5, CashReward = 2.5e6,
                },
            ],
            Upgrades = [new UpgradeModel { UpgradeId = 1, BusinessId = 3, Name = "Grill", Description = "x2", Cost = 1e6, Unlocked = true, ImageName = "grill" }],
        };
    }

    [Fact]
    public void A_saved_game_comes_back_with_every_member_bit_exact()
    {
        var game = FullGame();
        // Runs first because a member left at its default would compare equal even if the codec
        // dropped it.
        AssertNothingDefault(game, "game");

        var back = SaveCodec.Decode(SaveCodec.Encode(game));

        Assert.NotNull(back);
        AssertSame(game, back, "game");
        // The reflection walk sees only properties, and the double property rounds this amount.
        // Comparing the bits of the field also checks the scale, since decimal equality treats
        // 1.1230 and 1.123 as the same.
        Assert.Equal(decimal.GetBits(game.Businesses![0]._colllectedMoney), decimal.GetBits(back.Businesses![0]._colllectedMoney));
    }

    [Fact]
    public void A_new_game_keeps_its_absent_upgrades_apart_from_its_empty_lists()
    {
        // Upgrades and GameSettings are left null while the other lists are empty, so the file has
        // to record absence separately from a count of zero.
        var game = new GameDataModel { WorldName = "DovuZed", Businesses = [], Managers = [], Achievements = [] };

        var back = SaveCodec.Decode(SaveCodec.Encode(game))!;

        Assert.Null(back.Upgrades);
        Assert.Null(back.GameSettings);
        Assert.Empty(back.Businesses!);
        Assert.Empty(back.Achievements!);
    }

    [Fact]
    public void Bytes_that_are_not_a_valid_save_decode_to_nothing()
    {
        var bytes = SaveCodec.Encode(FullGame());
        // The last four bytes hold the checksum, so the fifth from the end is the last payload
        // byte. Flipping one bit there leaves the stored checksum wrong.
        bytes[^5] ^= 0x10;

        Assert.Null(SaveCodec.Decode(bytes));
        Assert.Null(SaveCodec.Decode([]));
    }

    // Reflection keeps this honest when a record gains a member: the fixture must set it and the file must carry it.
    static void AssertSame(object expected, object actual, string path)
    {
        foreach (var property in expected.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            string where = path + "." + property.Name;
            object? e = property.GetValue(expected), a = property.GetValue(actual);
            // The order of cases matters: double, float and DateTime are value types too, and
            // would be caught by the looser Equals case if that came first.
            switch (e)
            {
                case null: Assert.True(a is null, where); break;
                // Compares bits because NaN == NaN is false, while -0.0 == 0.0 is true.
                case double d: Assert.True(BitConverter.DoubleToInt64Bits(d) == BitConverter.DoubleToInt64Bits((double)a!), where); break;
                case float f: Assert.True(BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits((float)a!), where); break;
                // DateTime equality looks only at the ticks, so Kind needs its own comparison.
                case DateTime t: Assert.True(t.Ticks == ((DateTime)a!).Ticks && t.Kind == ((DateTime)a!).Kind, where); break;
                case string or ValueType: Assert.True(e.Equals(a), where + ": " + e + " became " + a); break;
                case IList list:
                    var other = Assert.IsAssignableFrom<IList>(a);
                    Assert.True(list.Count == other.Count, where);
                    // Elements are compared as records, by their properties. The equal counts
                    // checked just before keep the index in range for both lists.
                    for (int i = 0; i < list.Count; i++) AssertSame(list[i]!, other[i]!, where + "[" + i + "]");
                    break;
                default: AssertSame(e, a!, where); break;
            }
        }
    }

    static void AssertNothingDefault(object record, string path)
    {
        // A new instance supplies the defaults, so non-zero ones are recognised too. It requires a
        // parameterless constructor on each record type reached.
        var fresh = Activator.CreateInstance(record.GetType())!;
        foreach (var property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            string where = path + "." + property.Name;
            object? value = property.GetValue(record);
            Assert.True(value is not null && !value.Equals(property.GetValue(fresh)), where + " is left at its default in the fixture");
            if (value is IList list)
            {
                Assert.True(list.Count > 0, where);
                // Only the first element has to be fully set; FullGame's second business
                // deliberately leaves most members at their defaults.
                AssertNothingDefault(list[0]!, where + "[0]");
            }
            else if (value is not string && !value!.GetType().IsValueType) AssertNothingDefault(value, where);
        }
    }
}
