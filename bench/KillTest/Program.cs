using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Storage;

namespace KillTest;

/// <summary>
/// Kills a process that saves preferences over and over at random moments (SIGKILL, no chance to clean up) and checks
/// after every kill that the file opens whole, holds one consistent save, never goes back to an older one, and that no
/// broken copy was ever made. `dotnet run -c Release --project bench/KillTest -- [--kills N] [--seed N]`
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--save") return Save(args[1]);
        int kills = 1000, seed = 1;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--kills" && int.TryParse(args[i + 1], out var k) && k > 0) kills = k;
            else if (args[i] == "--seed" && int.TryParse(args[i + 1], out var s)) seed = s;
            else { Console.Error.WriteLine($"Unknown option {args[i]}; use --kills N --seed N"); return 1; }
        }
        return Run(kills, seed);
    }

    // The values of save number n: a consistent file has all of them from the same n.
    static string Filler(int n) => string.Create(CultureInfo.InvariantCulture, $"save {n} ") + new string((char)('a' + n % 26), 20_000 + n % 997);

    /// <summary>The saving process: continues from what the file holds and saves as fast as it can until it is killed.</summary>
    static int Save(string path)
    {
        DebugLog.ToConsole = false;
        var store = new PreferenceStore(path);
        int n = store.GetInt("n");
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            n++;
            store.SetString("filler", Filler(n));
            store.SetFloat("half", n * 0.5f);
            store.SetInt("n", n);
            if (!store.Save()) return 2;
        }
    }

    static int Run(int kills, int seed)
    {
        var rng = new Random(seed);
        var dir = Path.Combine(Path.GetTempPath(), "prefs-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "prefs.json");
        var self = typeof(Program).Assembly.Location;
        int last = 0, beforeReady = 0, faults = 0, leftTemps = 0;
        var started = Stopwatch.StartNew();
        try
        {
            for (int k = 1; k <= kills; k++)
            {
                var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
                psi.ArgumentList.Add(self);
                psi.ArgumentList.Add("--save");
                psi.ArgumentList.Add(path);
                using var p = Process.Start(psi)!;
                // One kill in ten lands while the process is still starting and reading the file; the rest mid-saves.
                if (rng.Next(10) == 0) { Thread.Sleep(rng.Next(0, 60)); beforeReady++; }
                else
                {
                    if (p.StandardOutput.ReadLine() != "ready") { Console.Error.WriteLine($"kill {k}: the saver did not start: {p.StandardError.ReadToEnd()}"); return 1; }
                    Thread.Sleep(rng.Next(0, 40));
                }
                p.Kill();
                p.WaitForExit();
                leftTemps += Directory.GetFiles(dir, "prefs.json.*.tmp").Length;
                var fault = Check(dir, path, ref last);
                if (fault != null) { faults++; Console.Error.WriteLine($"kill {k}: {fault}"); }
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{kills} kills ({beforeReady} while starting) in {started.Elapsed.TotalSeconds:0} s, seed {seed}: {faults} faults; " +
            $"{last} saves reached the file; {leftTemps} cut-off temporary files seen, cleared at the next start"));
        return faults == 0 ? 0 : 1;
    }

    static string? Check(string dir, string path, ref int last)
    {
        if (Directory.GetFiles(dir, "prefs.json.corrupt-*").Length > 0) return "a broken copy was made";
        if (!File.Exists(path)) return last == 0 ? null : "the file is gone";
        using var log = DebugLog.Capture();
        DebugLog.ToConsole = false;
        var store = new PreferenceStore(path);
        if (log.Lines.Count > 0) return "opening it logged: " + log.Lines[0];
        int n = store.GetInt("n");
        if (n < last) return $"it went back from save {last} to save {n}";
        if (n > 0 && (store.GetString("filler") != Filler(n) || store.GetFloat("half") != n * 0.5f)) return $"save {n} is mixed with another";
        last = n;
        return null;
    }
}
