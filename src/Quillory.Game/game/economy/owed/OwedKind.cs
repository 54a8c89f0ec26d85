using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Corvelle;

/// <summary>
/// A kind of reward that can be owed, by the name under which it is stored, with the mark that its taking leaves
/// beside the payment, given with the subject. Every kind is declared here and nowhere else, each with its mark or
/// with <see cref="NoMark"/> and the reason, so that the start, which takes what is owed as its screen would, knows
/// the mark of each: a reward cannot be owed under a kind that is not here, and a stored one whose kind is not here
/// is unsound and set aside.
/// </summary>
[JsonConverter(typeof(ByName))]
public sealed class OwedKind
{
    /// <summary>
    /// A package's rewards, with the package's key as the subject. Taking them marks the package's rewards taken, and
    /// the hint that it unlocks revealed, so that a replay shows neither again.
    /// </summary>
    public static readonly OwedKind PackageClear = new(ClearPopupHandler.RewardKind, PackageRewards.MarkTaken);

    /// <summary>
    /// A prize of the daily wheel, under the day and the spin. The day is marked used when the wheel opens, before
    /// anything is owed, so taking marks nothing.
    /// </summary>
    public static readonly OwedKind WheelPrize = new(DailyWheelPopupHandleer.PrizeKind, NoMark);

    /// <summary>
    /// A gift out of a box or a video, with its status as the subject. What wins it is marked in the save that owes
    /// it, such as a league box's count or the first match's gift, so taking marks nothing.
    /// </summary>
    public static readonly OwedKind FreeItem = new(FreeItemPopupHandler.GiftKind, NoMark);

    /// <summary>A message's gift, with its escaped idx as the subject. Taking it marks the message used.</summary>
    public static readonly OwedKind MessageGift = new(ControlCenter.GiftKind, ControlCenter.MarkGiftTaken);

    private OwedKind(string name, Action<string> markTaken)
    {
        Name = name;
        MarkTaken = markTaken;
    }

    /// <summary>
    /// Every kind declared above, each under a name of its own: found, not listed, so that a kind added there cannot
    /// be left out, and its stored rewards read as unsound.
    /// </summary>
    public static IReadOnlyList<OwedKind> All { get; } =
    [
        .. typeof(OwedKind).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null)).OfType<OwedKind>(),
    ];

    /// <summary>The name under which rewards of the kind are stored, such as the source tag of their gains.</summary>
    public string Name { get; }

    /// <summary>Leaves the mark of a taken reward of the kind, without saving it; given the subject.</summary>
    internal Action<string> MarkTaken { get; }

    public static OwedKind? Named(string name) => All.FirstOrDefault(kind => kind.Name == name);

    public override string ToString() => Name;

    /// <summary>For a kind whose taking leaves no mark of its own; say why where it is used.</summary>
    private static void NoMark(string subject)
    {
    }

    /// <summary>Stores a kind as its name, and reads a name that no kind has as unsound.</summary>
    private sealed class ByName : JsonConverter<OwedKind>
    {
        public override OwedKind Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            (reader.TokenType == JsonTokenType.String ? Named(reader.GetString()!) : null)
            ?? throw new JsonException("No kind of owed reward has that name.");

        public override void Write(Utf8JsonWriter writer, OwedKind value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Name);
    }
}
