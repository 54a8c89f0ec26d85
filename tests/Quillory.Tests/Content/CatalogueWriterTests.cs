using System.Text;
using Quillory.ContentBuilder;
using static Quillory.Tests.ShippedCatalogue;

namespace Quillory.Tests;

public class CatalogueWriterTests
{
    private const int Key = 100;

    [Fact]
    public void KeysAreUniqueAndKeepTheirLevelsWhenMoreAreAppended()
    {
        var extra = new LevelSource { Clue = "New" };
        var grown = WithPack(3, pack => pack with { Levels = [.. pack.Levels, extra] });
        grown = grown with { Packs = [.. grown.Packs, new PackSource { Name = "Poet", Levels = [extra] }] };

        var before = ProgressHolders(Source);
        var after = ProgressHolders(grown);

        Assert.Distinct(after.Select(holder => holder.Key));
        Assert.Equal(["New", "New", "Poet"], after.Except(before).Select(holder => holder.Title).Order());
        Assert.Empty(before.Except(after));
    }

    [Fact]
    public void TheEditorsTextBecomesTheGamesFields()
    {
        var packs = CatalogueSource.ParsePacks("""
            [{"key": "0", "theme": "Spain", "name": "Se\u00F1or", "icon": "chef", "isOpen": false,
              "reward": [300, 2], "rewardItem": ["coin", "clue"],
              "levels": [{"key": "0.levels.0", "author": "A", "clue": "Pets", "answers": ["cat"], "board": ["tac"]}]}]
            """);

        var root = Fields(CatalogueWriter.Write(new(packs, [new("Spain", 3)], [new("Zoo", ["APE"])], ["Ann", "Bo"])));

        var pack = Fields((byte[])root[2].Single());
        Assert.Equal("packs.0|Spain|Señor|chef|0|300,2|coin,clue", Show(pack, Key, 1, 2, 3, 4, 5, 6));
        Assert.Equal("packs.0.levels.0|A|Pets|CAT|TAC", Show(Records(pack, 7).Single(), Key, 101, 1, 2, 3));
        Assert.Equal("gameData", Show(Records(root, 1).Single(), Key));
        Assert.Equal("themes.0|Spain|3", Show(Records(root, 3).Single(), Key, 1, 2));
        Assert.Equal("Zoo|APE", Show(Records(root, 4).Single(), 1, 2));
        Assert.Equal("Ann,Bo", Show(Records(root, 5).Single(), 1));
    }

    [Theory]
    [InlineData("[\n{\"name\": \"Chef\"\n\"icon\": \"chef\"}]")]
    [InlineData("[\n{\n\"levels\": null}]")]
    public void ABrokenPackageListIsReportedWithItsLine(string json) =>
        Assert.Contains("txt:3: ", Assert.Throws<ContentException>(() => CatalogueSource.ParsePacks(json)).Message);

    private static List<(string Key, string Title)> ProgressHolders(CatalogueSource catalogue)
    {
        var root = Fields(CatalogueWriter.Write(catalogue));
        var levels = Records(root, 2).SelectMany(pack => Records(pack, 7));
        return
        [
            .. Records(root, 2).Select(pack => (Show(pack, Key), Show(pack, 2))),
            .. levels.Concat(Records(root, 1)).Concat(Records(root, 3)).Select(one => (Show(one, Key), Show(one, 1))),
        ];
    }

    private static IEnumerable<ILookup<int, object>> Records(ILookup<int, object> message, int field) =>
        message[field].Cast<byte[]>().Select(Fields);

    private static string Show(ILookup<int, object> message, params int[] fields) =>
        string.Join('|', fields.Select(field => string.Join(',', message[field].Select(Show))));

    private static object Show(object value) => value is byte[] text ? Encoding.UTF8.GetString(text) : value;

    private static ILookup<int, object> Fields(byte[] message)
    {
        using var reader = new BinaryReader(new MemoryStream(message));
        List<(int Number, object Value)> fields = [];
        while (reader.BaseStream.Position < message.Length)
        {
            var (tag, value) = (reader.Read7BitEncodedInt(), reader.Read7BitEncodedInt());
            fields.Add((tag >> 3, (tag & 7) == 2 ? reader.ReadBytes(value) : value));
        }

        return fields.ToLookup(field => field.Number, field => field.Value);
    }
}
