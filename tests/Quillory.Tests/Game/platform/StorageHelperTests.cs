/*
 * Checks the helpers that store dates, JSON values and binary objects in Preferences, and the
 * choice of JSON serializer. The tests write through one helper and then read the raw string, or
 * read through a second helper instance, so that the stored form and the caching are both visible.
 */
using System.Runtime.Serialization;
using TesselModule.Core;
using TesselModule.SimpleJsonBase;
using TesselModule.SimpleJsonOrrin;
using TesselModule.SimpleJsonPublished;
using TesselPlatform.Core;

namespace Quillory.Tests;

public class StorageHelperTests
{
    [Fact]
    public void DatesAreStoredAlikeUnderAnotherCalendar() =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Culture = "th-TH" }, _ =>
        {
            var date = new DateTime(2024, 5, 31, 14, 3, 9);
            var wrapper = new DateTimePrefs("wrapped", DateTime.UnixEpoch);
            Assert.Equal(DateTime.UnixEpoch, wrapper.Get());
            Assert.Equal(date, PrefsUtil.GetDateTime("plain", date));

            // Stored to the second: the extra 700 milliseconds are gone when the date is read
            // back.
            PrefsUtil.SetDateTime("plain", date.AddMilliseconds(700));
            wrapper.Set(date);

            // The Thai calendar would write 2567 for this year; both formats must keep 2024.
            Assert.Equal("2024-05-31 14:03:09", Preferences.GetString("plain"));
            Assert.Equal("05/31/2024 14:03:09", Preferences.GetString("wrapped"));
            Assert.Equal((date, date), (PrefsUtil.GetDateTime("plain"), wrapper.Get()));
            // The two formats do not mix, and text that cannot be parsed throws even though a
            // default is given.
            Assert.Throws<FormatException>(() => PrefsUtil.GetDateTime("wrapped", date));
        });

    [Fact]
    public void AJsonValueIsCachedButItsDefaultIsNot() => GameRun.Once(StartMode.Engine, _ =>
    {
        var reader = new JsonPrefs<Note>("note");
        // Had this default been cached, the value stored next by the other instance would stay
        // hidden from the reader.
        Assert.Equal("none", reader.Get(new Note { text = "none" }).text);

        new JsonPrefs<Note>("note").Set(new Note { text = "first" });
        Assert.Equal("first", reader.Get(new Note()).text);
        Preferences.DeleteKey("note");
        // The key is gone, yet the reader answers from the copy it took on its first successful
        // read.
        Assert.Equal("first", reader.Get(new Note()).text);
    });

    [Fact]
    public void BinaryObjectsComeBackOnlyAsTheTypeAskedFor() => GameRun.Once(StartMode.Engine, _ =>
    {
        var note = new Note { text = "é", count = 3, next = new Note { text = "tail" } };
        Assert.Null(PrefsSerializer.Load<Note>("note"));
        // Note lacks the Serializable attribute, so saving throws until handleNonSerializable is
        // switched off.
        Assert.Throws<SerializationException>(() => PrefsSerializer.Save("note", note));

        PrefsSerializer.handleNonSerializable = false;
        PrefsSerializer.Save("note", note);

        Assert.Equivalent(note, PrefsSerializer.Load<Note>("note"), strict: true);
        // The stored type must match exactly: even object, the base of Note, is refused.
        Assert.Throws<SerializationException>(() => PrefsSerializer.Load<object>("note"));
        Assert.Throws<SerializationException>(() => PrefsSerializer.Load<List<int>>("note"));
        Assert.Throws<FormatException>(() => PrefsSerializer.Decode<Note>("not base64!"));
    });

    [Fact]
    public void OurOwnJsonServesWhicheverHookRunsFirst() => GameRun.Once(StartMode.Engine, _ =>
    {
        PublishedSimpleJsonSerializer.Initialize();
        OrrinSimpleJsonSerializer.Initialize();

        // The Published hook has already run, and Orrin's still ends up in place.
        Assert.IsType<OrrinSimpleJsonSerializer>(SimpleJsonConverter.Serializer);
        var text = SimpleJsonConverter.Serialize(new Note { count = 3 });
        Assert.Equal(3, SimpleJsonConverter.Deserialize<Note>(text)?.count);
    });

    public sealed class Note
    {
        public string? text;
        public int? count;
        public Note? next;
    }
}
