namespace Quillory.Engine;

/// <summary>Whether a message that no component receives is an error.</summary>
public enum Receiver
{
    Required,
    Optional,
}
