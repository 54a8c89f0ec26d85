/*
 * Spawns the probe scene in a desktop window.
 */
using Quillory.Desktop;
using Quillory.WindowProbe;

return DesktopHost.Run(() => ProbeScene.Build().Spawn());
