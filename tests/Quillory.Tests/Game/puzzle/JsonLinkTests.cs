/*
 * Checks how the JSON package stores a linked member under its own name and how it gives context
 * holders their keys. The file system is a static setting of the package; xUnit builds a new
 * instance of the class for each test, so the constructor installs an empty in-memory store every
 * time.
 */
using Orrin.Json;

namespace Quillory.Tests;

public class JsonLinkTests
{
    private readonly MemoryFiles files = new();

    public JsonLinkTests() => JsonFileSystem.SetFileSystem(files);

    [Fact]
    public void HoldersGetTheirPathAsKeyAlsoAcrossLinksAndKeyFields()
    {
        var top = new Holder { shelves = [new Shelf { theme = "animals", items = [new(), new()] }] };
        List<Holder> list = [new(), new()];

        // Serializing writes into the objects: each holder's key field receives its path from the
        // root. An array element is named by its JsonArrayKeyField value if it has one, here
        // animals, and otherwise by its index.
        JsonWriter.Serialize(top);
        JsonWriter.Serialize(list);

        Assert.Equal("", top.key);
        Assert.Equal("shelves.animals.items.1", top.shelves[0].items![1].key);
        Assert.Equal("1", list[1].key);
        Assert.Equal(
            $"JsonContextHolder class should have a \"key\" Field! on Type({typeof(Keyless).FullName})",
            Assert.Throws<JsonSerializationException>(() => JsonWriter.Serialize(new Keyless())).Message);
    }

    /// <summary>
    /// The link pattern takes theme and size from the shelf, and the last dollar sign, which has no
    /// partner, stays: animals/by2$. The main text holds just that name, and reading follows it
    /// back to the stored list.
    /// </summary>
    [Fact]
    public void ALinkedMemberIsStoredApartAndReadBack()
    {
        var shelf = new Shelf { theme = "animals", items = [new()] };

        var text = JsonWriter.Serialize(shelf, new JsonWriterSettings { PrettyPrint = false });

        Assert.Equal("""{"theme":"animals","size":2,"items":"animals/by2$"}""", text);
        Assert.Equal("""[{"key":"items.0"}]""", files["animals/by2$"]);
        Assert.Equal("items.0", JsonReader.Deserialize<Shelf>(text)!.items!.Single().key);
    }

    [Fact]
    public void APlaceholderMustNameAField()
    {
        var member = typeof(Shelf).GetField(nameof(Shelf.items));
        // The member belongs to Shelf but the object passed is a Holder, which has no theme field
        // to fill the placeholder.
        var error = Assert.Throws<ArgumentException>(() => JsonFileLinkAttribute.GetJsonLinkName(member, new Holder()));
        Assert.Equal("Custom Field theme is not found", error.Message);
    }

    [Fact]
    public void ACycleOfLinksFailsInBothDirections()
    {
        var shelf = new Shelf();
        shelf.items = [new Holder { shelves = [shelf] }];
        // The stored text links to itself, so following it would never end; the reader has to stop
        // with its own exception, as the writer does for the object cycle.
        files["loop"] = "[{shelves:[{items:'loop'}]}]";

        Assert.Throws<JsonSerializationException>(() => JsonWriter.Serialize(shelf));
        Assert.Throws<JsonDeserializationException>(() => JsonReader.Deserialize<Shelf>("{items:'loop'}"));
    }

    [JsonContextHolder]
    public class Keyless;

    public class Holder : Keyless
    {
        public string? key;
        public Shelf[]? shelves;
    }

    public class Shelf
    {
        [JsonArrayKeyField]
        public string? theme;

        public int size = 2;

        [JsonFileLink("$theme$/by$size$$")]
        public List<Holder>? items;
    }

    private sealed class MemoryFiles : Dictionary<string, string>, IJsonFileSystem
    {
        /// <summary>
        /// A name that was not written throws KeyNotFoundException, so a wrong link cannot pass
        /// unnoticed.
        /// </summary>
        public string Read(string? path) => this[path!];

        public void Write(string path, string content) => this[path] = content;

        public string LoadContext(string key) => throw new NotSupportedException();

        public void SaveContext(string key, string content) => throw new NotSupportedException();
    }
}
