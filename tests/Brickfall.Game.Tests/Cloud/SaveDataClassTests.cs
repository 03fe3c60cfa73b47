/*
 * Checks the JSON text that stands for a player's progress in the cloud, in both directions. One
 * test fills a player, writes it with ToJsonData and compares names, order and values with a key
 * list held here. The others hand text to SaveDataClass.Parse: it returns null for what is not the
 * record, and for a partial record Has tells which keys were read.
 */
using System.Text.Json;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Tests.Cloud;

public class SaveDataClassTests
{
    // Written out here, not taken from the code: the stored copies of every player depend on this order.
    private static readonly string[] KeyOrder =
    [
        "_presentLevel", "_gold", "_itemBigBall", "_itemFireBall", "_itemLightningBall", "_itemMissile",
        "_boosterLongBar", "_boosterLife", "_boosterThreeBall", "_levelStarCount", "_dailyYear", "_dailyMonth",
        "_dailyDay", "_weeklyXDay", "_rateUsYear", "_rateUsMonth", "_rateUsDay", "_faceBookYear", "_faceBookMonth",
        "_faceBookDay", "_moreGameYear", "_moreGameMonth", "_moreGameDay", "_notificationYear", "_notificationMonth",
        "_notificationDay", "_notificationHour", "_isPlayBGM", "_isPlaySFX", "_language", "_isTermsOfUse_KR",
        "_isTermsOfUse_EU", "_isRateUs", "_RouletteYear", "_RouletteMonth", "_RouletteDay", "_isDailyRoulette",
        "_isAdsRoulette", "_isPush", "_isServiceLogin", "_starBoxOpenCount",
    ];

    [Fact]
    public void The_record_is_written_with_every_key_in_order_and_no_white_space()
    {
        var world = new CloudWorld();
        var p = world.Player;
        p.RecordClear(1, 3);
        p.RecordClear(2, 1);
        p.SetLevelStartCount(4, 2); // stage 3 has no entry: written as 0
        p.Gold = 75;
        p.IsPush = false;
        p.IsServiceLogin = true;
        p.NumLanguage = 4;

        var json = p.ToJsonData();

        Assert.DoesNotContain(" ", json);
        Assert.DoesNotContain("\n", json);
        using var doc = JsonDocument.Parse(json);
        // Comparing sequences checks the order too, so a key that is moved, added, dropped or
        // renamed fails here.
        Assert.Equal(KeyOrder, doc.RootElement.EnumerateObject().Select(e => e.Name));
        var root = doc.RootElement;
        // Stars sit at index stage minus one: stage 1 gives 3, stage 2 gives 1, the gap gives 0
        // and stage 4 gives 2.
        Assert.Equal([3, 1, 0, 2], root.GetProperty("_levelStarCount").EnumerateArray().Select(e => e.GetInt32()));
        // The login flag is expected as 0 although the player's was set to true, so the record
        // does not mirror that property. The 0 of _isPush does follow the false set above.
        Assert.Equal((2, 75, 0, 0, 4), (root.GetProperty("_presentLevel").GetInt32(), root.GetProperty("_gold").GetInt32(),
            root.GetProperty("_isPush").GetInt32(), root.GetProperty("_isServiceLogin").GetInt32(), root.GetProperty("_language").GetInt32()));
        Assert.StartsWith("{\"_presentLevel\":2,\"_gold\":75,", json);
    }

    /// <summary>
    /// The cases cover text that is not JSON or is cut off, a root that is not an object, an object
    /// with none of the record's keys, and a known key with a wrong value: text, a fraction, or a
    /// number above the int limit of 2147483647. One bad array element refuses the whole record.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("42")]
    [InlineData("{}")]
    [InlineData("""{"Gold":5000,"PresentLevel":500,"Star_Level1":3}""")] // the device store's own keys
    [InlineData("""{"_gold":"lots"}""")]
    [InlineData("""{"_gold":1.5}""")]
    [InlineData("""{"_gold":99999999999}""")]
    [InlineData("""{"_levelStarCount":[1,"x"]}""")]
    [InlineData("""{"_levelStarCount":5}""")]
    [InlineData("""{"_gold":5""")]
    public void A_text_that_is_not_the_record_is_refused(string text) => Assert.Null(SaveDataClass.Parse(text));

    [Fact]
    public void A_partial_record_knows_which_keys_it_carried()
    {
        // An unknown key does not refuse the text; it is passed over, and Has answers false for
        // it.
        var record = SaveDataClass.Parse("""{"_gold":12,"_levelStarCount":[2],"unknown":7}""")!;
        Assert.True(record.Has("_gold") && record.Has("_levelStarCount"));
        Assert.False(record.Has("_presentLevel") || record.Has("unknown"));
        // A record that was constructed, not parsed, reports its keys as present.
        Assert.True(new SaveDataClass().Has("_presentLevel"));
    }
}
