/*
 * Feeds save files of an older format to the legacy import and checks what reaches the player's
 * record. A test writes text files into the data folder, `Read` finds and converts them, and
 * `addLegacyStats` folds the result into the live record, whose stored copy is then compared.
 * Removing the files is a separate last step, so they can be searched again until then.
 */
using Pendrake.Game.Core.Player.Legacy;

namespace Pendrake.Game.Tests.Core.Player;

public sealed class LegacySaveTests : PlayerTest
{
    /// <summary>
    /// A fragment of JSON with its own quotes, to be spliced in as the first member of a file's
    /// root object.
    /// </summary>
    const string UserType = "\"$type\": \"User, Engine, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null\"";

    [Fact]
    public void The_first_readable_file_is_imported_whole()
    {
        // The finder lists this file too, so it goes by more than readable content; the conversion
        // then passes over it and takes User6.dat.
        Write("User4.dat", "\0\u0001 broken");
        Write("User6.dat", $$"""
            {
              {{UserType}}, "UserID": "u1", "MoneyInThePiggyBank": 4500, "PiggyBanksPurchased": { "a": 1, "b": 2 },
              "Level": { "LevelNum": 2 }, "Flags": { "TOS_Accepted": true },
              "Resources": {
                "Credits": { "$type": "Resource, Engine, Version=1.0.0.0, Culture=neutral", "Count": 1000000.7 },
                "Exp": { "Count": 1300 }, "VIPPoints": { "Count": 600 },
                "Concurrent_Days_Played": { "Count": 3 }, "DailyBonusCreditMultiplier": { "Count": 5 }
              },
              "Stats": { "RegisteredEmail": "a@b.example", "InstallDate": "1970-01-02T00:00:00Z", "TotalTransactions": 4 },
              "BuffManager": { "ActiveBuffs": [
                { "TurnsRemaining": 2, "StuckSymbol": { "Name": "wild" },
                  "$type": "MeltingStickySymbolBuff, Engine, Culture=neutral" }
              ] }
            }
            """);
        var files = Utils.findLegacySaveFiles();
        Assert.Equal(["User4.dat", "User6.dat"], files);

        var user = Read();
        // The buff's `$type` stands after its other members, so the reader has to pick the class
        // without relying on the tag coming first.
        var buff = Assert.IsType<MeltingStickySymbolBuff>(Assert.Single(user!.BuffManager!.ActiveBuffs!));
        Assert.Equal((2, "wild"), (buff.TurnsRemaining, buff.StuckSymbol?.Name));

        Player.addLegacyStats(user);
        var (player, kept, history) = (Stored, Stored.Collections, Stored.AchievementStats);
        // The fraction of 1,000,000.7 coins is cut off, and the earned total counts only the rise
        // above the 2,000 a new player holds: 998,000. The file says level 2, but 1,300 experience
        // lies within level 3, which runs from 1,212 to 1,944.
        Assert.Equal((1_000_000UL, 998_000UL, 3, VIPTier.SILVER), (player.Coins, player.TotalEarn, player.Level, player.VipTier));
        Assert.Equal(("a@b.example", true, true), (player.Email, player.hasTag("legacy"), player.dailyBonusAvailable));
        // Two purchases stand for the two piggy banks listed, not for the sum of their values,
        // which is 3.
        Assert.Equal((4, 4500f, 2), (kept.CurrentLoginStreak, kept.piggybankContribution, kept.piggybankPurchaseCount));
        Assert.Equal((true, false), (kept.acceptedTOS, kept.acceptedPrivacyPolicy));
        // The install date becomes milliseconds since 1970 began; one day is 24 * 60 * 60 * 1000 =
        // 86,400,000.
        Assert.Equal(("u1", 86_400_000d, 4), (history.userId, history.installDate, history.legacyPurchaseCount));

        Utils.cleanUpLegacyFiles(files);
        Assert.Empty(Utils.findLegacySaveFiles());
    }

    [Fact]
    public void A_very_high_level_is_kept_and_a_missing_streak_is_six()
    {
        // With no credits in the file the coins stay at the starting 2,000. The huge experience is
        // cut to what level 4000 needs, while the level itself stays 4500.
        Write("User5.dat", $$"""{ {{UserType}}, "Level": { "LevelNum": 4500 }, "Resources": { "Exp": { "Count": 1e15 } } }""");
        Player.addLegacyStats(Read());
        Assert.Equal(
            (4500, Player.requiredXpByLevel(4000), 6, 2000UL),
            (Stored.Level, Stored.Experience, Stored.Collections.DailyLoginStreak, Stored.Coins));
    }

    /// <summary>
    /// The texts fail in turn by having no object, no tag, a tag that is no string, a tag with the
    /// wrong type or assembly, a nested tag naming a type that does not belong there, a number
    /// given as a word, and a repeated key.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{ "$type": 5 }""")]
    [InlineData("""{ "$type": "Stats, Engine, Culture=neutral" }""")]
    [InlineData("""{ "$type": "User, Elsewhere, Culture=neutral" }""")]
    [InlineData("{" + UserType + """, "Stats": { "$type": "System.Diagnostics.Process, System.Diagnostics.Process" } }""")]
    [InlineData("{" + UserType + """, "Stats": { "$type": "Pendrake.Game.Core.Player.UserInfo, Engine, Culture=neutral" } }""")]
    [InlineData("{" + UserType + """, "Level": { "LevelNum": "many" } }""")]
    [InlineData("{" + UserType + """, "UserID": "a", "UserID": "b" }""")]
    public void A_file_that_holds_no_legacy_player_yields_none_and_costs_nothing(string text)
    {
        // Setting the coins saves them, so finding 777 in the store afterwards shows that the
        // rejected file changed nothing.
        Player.Coins = 777;
        Write("User4.dat", text);
        Assert.Null(Read());
        Assert.Equal(777UL, Stored.Coins);
    }

    /// <summary>
    /// Returns the converter's answer, which is null when no file is readable. `Single` also
    /// requires that the callback has run exactly once by the time the converter returns.
    /// </summary>
    static User? Read()
    {
        var answers = new List<User?>();
        Utils.convertLegacyUser(Utils.findLegacySaveFiles(), answers.Add);
        return Assert.Single(answers);
    }

    void Write(string name, string text) => File.WriteAllText(Path.Combine(Game.DataFolder, name), text);
}
