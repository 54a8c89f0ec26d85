/*
 * Lets SimpleJsonConverter work with either JSON package through one pair of calls.
 */
namespace TesselModule.SimpleJsonBase;

public interface ISimpleJsonSerializer
{
    string Serialize(object? o);

    T? Deserialize<T>(string jsonString);
}
