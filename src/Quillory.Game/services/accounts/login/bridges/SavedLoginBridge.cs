/*
 * Keeps one provider record per storage key as JSON, with a copy in memory. Login hands over to
 * the subclass's StartLogin, which reads Info to decide between the saved record and the provider;
 * setting Info saves the record, and Reset removes it from both places.
 */
using Corvelle.Diagnostics;
using Orrin.Json;
using Quillory.Backends;

namespace TesselPlatform.LoginFirebase;

/// <summary>
/// A bridge that keeps its last provider login in the protected store, and so needs the provider's screen only once.
/// </summary>
public abstract class SavedLoginBridge<TInfo>(string bridgeName, string storageKey) : FirebaseLoginBridge
    where TInfo : class
{
    /// <summary>
    /// A stored text with this value counts as no record.
    /// </summary>
    private const string NotSaved = "NONE";

    private TInfo? info;

    public override string BridgeName => bridgeName;

    public override string? UniqueId
    {
        get
        {
            if (Info is { } saved)
                return IdOf(saved);

            Debugger.Log($"{LogName}'s Info is null !!");
            return null;
        }
    }

    public TInfo? Info
    {
        // A missing record is not remembered, so each read goes to the store again until there is
        // one. Setting null clears only the copy in memory, and the next read loads the stored
        // record again.
        get => info ??= LoadInfo();
        set => SaveInfo(info = value);
    }

    protected virtual string NotSavedLog => $"{LogName} Info is not saved";

    private string LogName => GetType().Name;

    public sealed override void Login(Action<bool>? callback)
    {
        Debugger.Assert(callback is not null, "callback is null");
        // The wrapper lets subclasses call their callback without a null check.
        StartLogin(result => callback?.Invoke(result));
    }

    public override void Logout()
    {
        Debugger.Log($"{LogName} :: Logout !!");
        Reset();
    }

    public override void Reset()
    {
        Debugger.Log($"{LogName} :: Reset");
        info = null;
        if (ReadStored() is null)
            return;

        Debugger.Log($"Remove {LogName} Info");
        Backend.ProtectedStore.DeleteKey(storageKey);
    }

    public TInfo? LoadInfo()
    {
        if (ReadStored() is not ({ } json and not NotSaved))
        {
            Debugger.Log(NotSavedLog);
            return null;
        }

        try
        {
            return JsonReader.Deserialize<TInfo>(json);
        }
        catch (JsonDeserializationException)
        {
            // The reader's message may quote the record, tokens and all.
            Debugger.LogWarning($"{LogName} Info cannot be read");
            // An unreadable record counts as none, so the subclass falls back to the provider's
            // login.
            return null;
        }
    }

    public void SaveInfo(TInfo? record)
    {
        if (record is null)
            return;

        Backend.ProtectedStore.SetString(storageKey, JsonWriter.Serialize(record));
        Debugger.Log($"Save {LogName} Info");
    }

    protected abstract string? IdOf(TInfo record);

    /// <summary>
    /// An implementation sets Credential before it answers true, because the account back end
    /// treats a success without one as a failure.
    /// </summary>
    protected abstract void StartLogin(Action<bool> callback);

    private string? ReadStored()
    {
        // Comes before the read, so that a value it brings into the store is found by the same
        // call.
        Backend.ProtectedStore.MoveFromPreferences(storageKey);
        return Backend.ProtectedStore.GetString(storageKey);
    }
}
