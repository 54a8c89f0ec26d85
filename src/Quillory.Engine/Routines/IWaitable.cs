namespace Quillory.Engine;

/// <summary>Something a routine can yield; the routine goes on in the first later frame that finds it done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
