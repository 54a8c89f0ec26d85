/*
 * Makes a DatabaseClient on first read, unless another was set.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static DatabaseClient Database { get => field ??= new DatabaseClient(); set; }
}
