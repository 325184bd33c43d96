using Content.Scenes;
using Engine.Hosting;

// Temporary entry point: headless runs only until the window host lands.
var options = HostOptions.Parse(args);
if (options.Help) { Console.WriteLine(HostOptions.Usage); return 0; }
if (options.Errors.Count > 0) { foreach (var e in options.Errors) Console.Error.WriteLine(e); Console.Error.WriteLine("Try --help."); return 1; }
var loop = new GameLoop(options, new HeadlessPlatform(), SceneCatalog.RegisterAll, typeof(Game.GameAssembly).Assembly, typeof(SceneCatalog).Assembly);
return loop.Run();
