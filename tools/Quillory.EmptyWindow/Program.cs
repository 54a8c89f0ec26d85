/*
 * Opens the empty window and runs it until it closes.
 */
using Quillory.EmptyWindow;

using var window = new EmptyWindow();
window.Run();
