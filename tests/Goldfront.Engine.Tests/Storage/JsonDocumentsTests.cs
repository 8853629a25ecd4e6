/*
 * Checks JsonDocuments, which writes an object's public fields as JSON and fills an existing
 * object from such text. Slot and Ladder offer one field of each kind that matters, and Filled
 * gives them values that differ from the defaults, so a lost field shows. The tests cover the
 * round trip, merging into an object already in use, lenient syntax and the rejection of bad text.
 * Both calls report success as a bool, and a failed read must leave its target unchanged.
 */
using Goldfront.Engine.Storage;

namespace Goldfront.Engine.Tests.Storage;

public class JsonDocumentsTests
{
    /// <summary>
    /// The order matters: by default a value is written as its number, so Giant appears as 2.
    /// </summary>
    public enum Kind
    {
        Miner,
        Archer,
        Giant,
    }

    /// <summary>
    /// The field names are the JSON names, so renaming one breaks the expected text below.
    /// </summary>
    public sealed class Slot
    {
        public int level = 1;
        public float time;
        public string name = "";
        public bool isCampaignFinished;
        public int upgradePoints;
        public Kind favourite;
        public List<int> roundLevels = [];
        public Dictionary<string, int> upgrades = [];
        public Dictionary<Kind, bool> seen = [];
        public Ladder ladder = new();
    }

    public sealed class Ladder
    {
        public int tier;
        public string avatar = "none";
    }

    /// <summary>
    /// 12.25 is exact in binary, so its text has no rounding digits.
    /// </summary>
    private static Slot Filled() => new()
    {
        level = 7,
        time = 12.25f,
        name = "金矿 \"one\"",
        isCampaignFinished = true,
        upgradePoints = 3,
        favourite = Kind.Giant,
        roundLevels = [1, 2],
        upgrades = new() { ["MINER_SPEED"] = 2 },
        seen = new() { [Kind.Archer] = true },
        ladder = new Ladder { tier = 2, avatar = "king" },
    };

    [Fact]
    public void WrittenDocumentsUseTheFieldNamesAndReadBackWhole()
    {
        Assert.True(JsonDocuments.TryWrite(Filled(), out var json));

        // The line breaks next to the quotes are not part of a raw string, so this is one line of
        // JSON. Enum values appear as numbers but enum keys as names, and the Chinese characters
        // are not escaped.
        Assert.Equal(
            """
            {"level":7,"time":12.25,"name":"金矿 \"one\"","isCampaignFinished":true,"upgradePoints":3,"favourite":2,"roundLevels":[1,2],"upgrades":{"MINER_SPEED":2},"seen":{"Archer":true},"ladder":{"tier":2,"avatar":"king"}}
            """,
            json);
        var read = new Slot();
        Assert.True(JsonDocuments.TryPopulate(json, read));
        // Slot has no equality of its own, so the copy is compared by writing it again; a failed
        // write gives null, which can't match.
        Assert.Equal(json, JsonDocuments.TryWrite(read, out var again) ? again : null);
    }

    [Fact]
    public void EnumsAsNamesWriteAndReadNames()
    {
        Assert.True(JsonDocuments.TryWrite(Filled(), out var json, enumsAsNames: true));
        // The option changes the value from 2 to "Giant"; the dictionary key below is a name in
        // either mode.
        Assert.Contains("\"favourite\":\"Giant\"", json);
        Assert.Contains("\"seen\":{\"Archer\":true}", json);

        var read = new Slot();
        Assert.True(JsonDocuments.TryPopulate(json, read, enumsAsNames: true));
        Assert.Equal(Kind.Giant, read.favourite);
        Assert.True(read.seen[Kind.Archer]);
    }

    [Fact]
    public void AbsentFieldsKeepTheValuesInMemoryAndPresentOnesReplaceThem()
    {
        var slot = Filled();

        // Collections are replaced, so [1, 2] becomes [5], but the nested ladder is merged: tier
        // turns 4 and avatar stays "king". A null name keeps the old text, and the unknown "extra"
        // is ignored.
        Assert.True(JsonDocuments.TryPopulate(
            """{"level": 9, "roundLevels": [5], "upgrades": {"ARCHER_DAMAGE": 1}, "ladder": {"tier": 4}, "name": null, "extra": 1}""",
            slot));

        Assert.Equal(9, slot.level);
        Assert.Equal([5], slot.roundLevels);
        Assert.Equal(new Dictionary<string, int> { ["ARCHER_DAMAGE"] = 1 }, slot.upgrades);
        Assert.Equal((4, "king"), (slot.ladder.tier, slot.ladder.avatar));
        Assert.Equal("金矿 \"one\"", slot.name);
        Assert.Equal((12.25f, true, 3, Kind.Giant), (slot.time, slot.isCampaignFinished, slot.upgradePoints, slot.favourite));
        Assert.True(slot.seen[Kind.Archer]);
    }

    [Fact]
    public void CommentsAndTrailingCommasAreAccepted()
    {
        var slot = new Slot();
        Assert.True(JsonDocuments.TryPopulate("{ /* hand edit */ \"level\": 4, // four\n \"roundLevels\": [1, 2,], }", slot));
        Assert.Equal((4, 2), (slot.level, slot.roundLevels.Count));
    }

    /// <summary>
    /// Most of the object rows begin with a valid level of 9, so a reader that assigned fields as
    /// it went would leave 9 in place of 7 before reaching the error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"level\": 9, \"upgradePoints\": 1")]
    [InlineData("{\"level\": 9, \"upgradePoints\": \"many\"}")]
    [InlineData("{\"level\": 9, \"ladder\": {\"tier\": 1.5}}")]
    [InlineData("{\"level\": 9, \"ladder\": 3}")]
    [InlineData("{\"level\": 9, \"favourite\": \"Dragon\"}")]
    public void BadTextIsReportedAndChangesNothing(string? json)
    {
        var slot = Filled();
        // A snapshot as text covers the whole object, nested parts included.
        var before = JsonDocuments.TryWrite(slot, out var text) ? text : null;

        Assert.False(JsonDocuments.TryPopulate(json, slot));

        Assert.Equal(before, JsonDocuments.TryWrite(slot, out var after) ? after : null);
    }

    [Fact]
    public void NonFiniteFloatsStillWrite()
    {
        // JSON has no number for infinity, so the test fixes only that the value survives the
        // round trip, not how it is spelled.
        var slot = new Slot { time = float.PositiveInfinity };
        Assert.True(JsonDocuments.TryWrite(slot, out var json));
        var read = new Slot();
        Assert.True(JsonDocuments.TryPopulate(json, read));
        Assert.Equal(float.PositiveInfinity, read.time);
    }
}
