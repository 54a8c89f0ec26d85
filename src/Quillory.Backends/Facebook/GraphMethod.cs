/*
 * Names the request kinds that the local client matches together with a path.
 */
namespace Quillory.Backends;

public enum GraphMethod
{
    GET,
    POST,
    DELETE,
}
