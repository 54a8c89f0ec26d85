namespace Quillory.Engine;

/// <summary>
/// Takes the body of an answer as it arrives, and gives what the call keeps of it: at most <paramref name="maxBytes"/>,
/// or it throws. So a caller that knows the shape of an answer can drop what it need not hold, as it comes.
/// </summary>
public delegate Task<byte[]> AnswerReader(HttpContent content, int maxBytes, CancellationToken cancel);
