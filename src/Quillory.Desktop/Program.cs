/*
 * Runs the game through DesktopHost, whose result becomes the process's exit code.
 */
using Quillory.Desktop;

return DesktopHost.Run(GameStartup.Launch);
