using Quillory.Backends;

// The players' records and the e-mail index.
public static partial class MultiData
{
    private const string RecordWrittenPref = "SET_USER_FIREBASE_DB";
    private const string EmailStatePref = "SET_EMAIL";
    private const string IndexedEmailPref = "SET_EMAIL_ADDRESS";
    private const int EmailIndexed = 2;
    private const string AppleUserName = "Apple_User";

    /// <summary>
    /// Builds and writes the player's record. Only the first write from this device can fail the sign-in, so that a
    /// returning player gets in without a network.
    /// </summary>
    public static void WriteNewUser(FirebaseUser newUser, string email, string photoUrl, Action<bool>? callback) =>
        WriteMyRecord(newUser.UserId, MakeMyRecord(newUser.DisplayName, email, UrlText.Escape(photoUrl)), callback);

    /// <inheritdoc cref="WriteNewUser"/>
    public static void WriteNewUserWithUserID(string userId, Action<bool>? callback) =>
        WriteMyRecord(userId, MakeMyRecord(AppleUserName, "", ""), callback);

    // Built by the first sign-in of the run. A result shown before it, at a start after a crash, leaves the record to
    // that sign-in, which writes the fresh statistics too.
    private static bool isMyRecordBuilt;

    /// <summary>Rewrites the player's record with fresh statistics, and no waiting challenges.</summary>
    public static void SetMyScoreInfo()
    {
        if (isMyRecordBuilt)
            WriteUser(MultiLogin.GetMyId(), MakeMyRecord(my.username, my.email, my.photourl), done: null);
    }

    public static void SetMyMatcingCount(int matchingCount) => WriteMatchingCount(MultiLogin.GetMyId(), matchingCount);

    /// <summary>Raises the count of waiting challenges of a player who has just been challenged.</summary>
    /// <remarks>Only the rooms' keys are read, so that no room, nor all of them, can cost more than its key.</remarks>
    public static void SetMatchingCount(string matchUserId) =>
        Read(root => root.Child(RoomsKey, matchUserId).Shallow(), rooms =>
        {
            var count = rooms is null ? 0 : rooms.Children.Count + rooms.PassedOver.Count;
            if (count > 0)
                WriteMatchingCount(matchUserId, count + 1);
        });

    /// <summary>Reads a player's record; answers false and an empty record when there is no sound one.</summary>
    public static void GetUser(string yourId, Action<bool, string, User>? callback) =>
        Read(root => root.Child(UsersKey, yourId), answer =>
        {
            var user = answer is null ? null : LeagueRecords.ReadUser(answer);
            callback?.Invoke(user is not null, yourId, user ?? new User());
        });

    private static User MakeMyRecord(string name, string email, string escapedPhotoUrl) =>
        new(name, email, escapedPhotoUrl, Now,
            MultiTavelinData.GetHighScore(), MultiTavelinData.GetWinStreak(), matchingCount: 0,
            MultiTavelinData.GetTotalScore(), MultiTavelinData.GetTotalMatcingCount());

    private static void WriteMyRecord(string uid, User record, Action<bool>? callback)
    {
        (my, isMyRecordBuilt) = (record, true);
        if (Preferences.GetInt(RecordWrittenPref) != 0)
        {
            if (!IsIndexed(record.email))
                IndexEmail(uid, record.email, done: null);
            WriteUser(uid, record, _ => callback?.Invoke(true));
            return;
        }

        WriteUser(uid, record, isWritten =>
        {
            if (!isWritten)
            {
                callback?.Invoke(false);
                return;
            }

            Preferences.SetInt(RecordWrittenPref, 1);
            IndexEmail(uid, record.email, () => callback?.Invoke(true));
        });
    }

    // The address counts too: otherwise friends could never find a second account that signs in on this device.
    private static bool IsIndexed(string email) =>
        Preferences.GetInt(EmailStatePref) >= EmailIndexed && Preferences.GetString(IndexedEmailPref) == email;

    private static void IndexEmail(string uid, string email, Action? done)
    {
        var key = Email.KeyOf(email);
        if (!DatabaseKey.IsValid(key))
        {
            done?.Invoke();
            return;
        }

        var entry = LeagueRecords.ToJson(new Email(uid));
        Write(root => root.Child(EmailsKey, key).SetRawJsonValueAsync(entry), isWritten =>
        {
            if (isWritten)
            {
                Preferences.SetInt(EmailStatePref, EmailIndexed);
                Preferences.SetString(IndexedEmailPref, email);
            }
            done?.Invoke();
        });
    }

    private static void WriteUser(string uid, User record, Action<bool>? done) =>
        Write(root => root.Child(UsersKey, uid).SetRawJsonValueAsync(LeagueRecords.ToJson(record)), done);

    private static void WriteMatchingCount(string uid, int count) =>
        Write(root => root.Child(UsersKey, uid, nameof(User.matchingCount)).SetValueAsync(count));
}
