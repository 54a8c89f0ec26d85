/*
 * Checks the reader of the game's catalogue, which is stored in the Protocol Buffers wire format.
 * Text and Nest build messages as hex strings, Read turns the hex into bytes and hands them to
 * DataBuilder, and the tests inspect the resulting object tree. A tag is the field number times 8
 * plus the wire type, so 12 in hex is field 2 with a length.
 */
using System.Text;
using Data;

namespace Quillory.Tests;

public class CatalogueWireTests
{
    /// <summary>
    /// As a varint, A2 06 is 0x22 + 6 * 128 = 802, which is 100 * 8 + 2.
    /// </summary>
    private const string Key = "A206"; // field 100, length-delimited
    private const string Author = "AA06"; // field 101

    [Fact]
    public void ReadsEveryFieldInAnyOrderAndMergesRepeatedRuns()
    {
        var level = Text("12", "cat") + Text("1A", "tac") + Text("12", "dog") + Text("1A", "god") +
            Text("0A", "Café") + Text(Author, "ann") + Text(Key, "l");
        // The reward, field 5, comes in three encodings: a packed run of 1 and 300 (AC 02 is 44 +
        // 2 * 128), a ten-byte varint for -1, and a 32-bit 7. All must be appended in order.
        var pack = Nest("2A", "01AC02") + Nest("3A", level) + "28FFFFFFFFFFFFFFFFFF01" + "2D07000000" + "2000" +
            Text(Key, "p") + Text("0A", "Pets") + Text("12", "Home") + Text("1A", "paw") + Text("32", "coin");

        // Fields 1 and 5 of the root arrive twice and are merged: a later number replaces the
        // earlier one, texts set only once survive, and lists grow.
        var root = Read(
            Nest("0A", Text(Key, "save") + "1001") + Nest("2A", Text("0A", "Ada")) + Nest("12", pack) +
            Nest("1A", Text(Key, "t") + Text("0A", "Pets") + "110300000000000000") + Nest("12", Text(Key, "bare")) +
            Nest("22", Text(Key, "w") + Text("0A", "Sea") + Text("12", "wave")) +
            Nest("0A", Text("0A", "note") + "1002") + Nest("2A", Text("0A", "Bo") + Text(Key, "n")));

        var (full, bare, first) = (root.packs[0], root.packs[1], root.packs[0].levels.Single());
        Assert.Equal(("p", "Pets", "Home", "paw", false), (full.key, full.theme, full.name, full.icon, full.isOpen));
        Assert.Equal([1, 300, -1, 7], full.reward);
        Assert.Equal(["coin"], full.rewardItem);
        // The bare pack shows the defaults for absent fields; isOpen starts as true, so the
        // explicit zero above was really read.
        Assert.Equal((null, "", true, 0), (bare.name, bare.icon, bare.isOpen, bare.levels.Length));
        Assert.Equal(("l", "ann", "Café"), (first.key, first.author, first.clue));
        Assert.Equal(["cat", "dog", "tac", "god"], first.answers.Concat(first.board));
        Assert.Equal([("t", "Pets", 3)], root.themes.Select(theme => (theme.key, theme.name, theme.packCount)));
        Assert.Equal([("w", "Sea", "wave")], root.themeWords.Select(set => (set.key, set.theme, set.words.Single())));
        Assert.Equal(("save", "note", 2), (root.gameData!.key, root.gameData.dataString, root.gameData.dataInt));
        Assert.Equal(["n", "Ada", "Bo"], root.AINames!.name.Prepend(root.AINames.key));
    }

    [Fact]
    public void SkipsUnknownFieldsOfEveryWireType()
    {
        // Field 9 as a varint, 64 bits, a text, 32 bits, and a group that holds a group and a field 1.
        var unknown = "48AC02" + "490102030405060708" + Text("4A", "x") + "4D01020304" + "4B53540A004C";

        // The unknown fields stand at the root and on both sides of a known one; a skip of the
        // wrong length would lose the name.
        var root = Read(unknown + Nest("1A", unknown + Text("0A", "Pets") + unknown));

        Assert.Equal("Pets", root.themes.Single().name);
        Assert.Null(root.gameData);
        Assert.Null(root.AINames);
        Assert.Null(DataBuilder.Deserialize([], typeof(Room)));
    }

    /// <summary>
    /// Numbers may come in several wire types, but a message may not: a package sent as a varint is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("12050A")] // a message longer than the asset
    [InlineData("12FFFFFFFFFFFFFFFFFF01")] // a length beyond 32 bits
    [InlineData("48FFFFFFFFFFFFFFFFFFFF01")] // a varint of eleven bytes
    [InlineData("1001")] // a package as a number
    [InlineData("4B4801")] // a group that never ends
    [InlineData("4C")] // the end of a group that never began
    [InlineData("0000")] // field 0
    public void RefusesMalformedBytes(string hex) => Assert.Throws<InvalidDataException>(() => Read(hex));

    private static Data.Root Read(string hex) =>
        (Data.Root)DataBuilder.Deserialize(Convert.FromHexString(hex), typeof(Data.Root))!;

    private static string Text(string tag, string text) => Nest(tag, Convert.ToHexString(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The length is written as one byte, which is a valid varint only up to 127; a longer payload
    /// would need a second byte. "Café" is five bytes, so its length is 05.
    /// </summary>
    private static string Nest(string tag, string hex) => $"{tag}{hex.Length / 2:X2}{hex}";
}
