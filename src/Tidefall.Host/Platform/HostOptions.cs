using System.Globalization;

namespace Tidefall.Host.Platform;

/// <summary>The command-line options of the executable.</summary>
public sealed class HostOptions
{
    /// <summary>Run without a window.</summary>
    public bool Headless { get; private set; }

    /// <summary>Quit after this many frames; 0 runs until closed.</summary>
    public int Frames { get; private set; }

    /// <summary>The data folder to use instead of the user's.</summary>
    public string? DataDirectory { get; private set; }

    /// <summary>The seed of the game's random source.</summary>
    public int? Seed { get; private set; }

    /// <summary>A file of scripted input to replay.</summary>
    public string? InputScript { get; private set; }

    /// <summary>Hold the window to at most this many frames a second, below the game's own cap; 0 leaves it alone.</summary>
    public int FrameCap { get; private set; }

    /// <summary>Where to save a screenshot of the last frame.</summary>
    public string? Screenshot { get; private set; }

    /// <summary>A scene to open instead of the game's first scene (test and demo scenes).</summary>
    public string? Scene { get; private set; }

    /// <summary>An authoring command: give the placed objects of this scene file unique ids, then exit.</summary>
    public string? AssignIds { get; private set; }

    /// <summary>F3 opens the creature debugging overlay.</summary>
    public bool DebugAi { get; private set; }

    /// <summary>Asked for the list of options (<see cref="Help"/>), nothing else is done.</summary>
    public bool ShowHelp { get; private set; }

    /// <summary>The text shown for --help.</summary>
    public const string Usage =
        "usage: Tidefall [--headless] [--frames N] [--data-dir DIR] [--seed N] [--input-script FILE] [--frame-cap N] [--screenshot FILE] [--scene NAME] [--assign-ids SCENE_FILE] [--debug-ai] [--help]";

    /// <summary>The usage line followed by one line per option.</summary>
    public const string Help = Usage + """


          --headless             run without a window (paced to real time unless --frames is given)
          --frames N             quit after N frames, at a fixed 1/60 s step when headless
          --data-dir DIR         where saves, preferences and the log go (default $XDG_DATA_HOME/tidefall)
          --seed N               seed the game's random numbers
          --input-script FILE    replay an input script of steps, waits and checks (quit at its end
                                 without --frames; exit 1 when a wait or check fails)
          --frame-cap N          at most N frames a second in the window (a slow machine's replay)
          --screenshot FILE      save the last frame as a PNG
          --scene NAME           open a test or demo scene instead of the game (names are case-sensitive)
          --assign-ids FILE      authoring: give a scene file's placed objects unique ids, then exit
          --debug-ai             F3 shows the navigation around the player and the behaviour of the creature looked at
          --help                 print this list and exit
        """;

    /// <summary>Parses the arguments; <paramref name="error"/> explains the first bad one.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            int Number()
            {
                var text = Value();
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
                    ? n : throw new FormatException($"{a} needs a whole number, not '{text}'");
            }
            try
            {
                switch (a)
                {
                    case "--headless": o.Headless = true; break;
                    case "--frames": o.Frames = Number(); break;
                    case "--data-dir": o.DataDirectory = Value(); break;
                    case "--seed": o.Seed = Number(); break;
                    case "--input-script": o.InputScript = Value(); break;
                    case "--frame-cap": o.FrameCap = Number(); break;
                    case "--screenshot": o.Screenshot = Value(); break;
                    case "--scene": o.Scene = Value(); break;
                    case "--assign-ids": o.AssignIds = Value(); break;
                    case "--debug-ai": o.DebugAi = true; break;
                    case "--help" or "-h": o.ShowHelp = true; break;
                    default: throw new FormatException($"unknown option '{a}'");
                }
            }
            catch (FormatException ex)
            {
                error = ex.Message;
                return null;
            }
        }
        return o;
    }
}
