namespace Blastgrid.Engine.Platform;

/// <summary>
/// The engine's log: <see cref="Dev"/> lines only in development builds; warnings and errors always.
/// Lines go to the console and, when a file is given, to that file.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly TextWriter? m_File;
    private readonly object m_Gate = new();

    public Log(bool development, string? filePath = null, bool console = true)
    {
        IsDevelopment = development;
        Console = console;
        if (filePath is not null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
                m_File = new StreamWriter(filePath, append: false) { AutoFlush = true };
            }
            catch (IOException e)
            {
                System.Console.Error.WriteLine($"warning: cannot write the log file {filePath}: {e.Message}");
            }
            catch (UnauthorizedAccessException e)
            {
                System.Console.Error.WriteLine($"warning: cannot write the log file {filePath}: {e.Message}");
            }
        }
    }

    /// <summary>A log that prints nothing, for tests that do not look at it.</summary>
    public static Log Silent() => new(development: false, console: false);

    public bool IsDevelopment { get; }
    public bool Console { get; }

    /// <summary>Every line written, newest last; tests read it.</summary>
    public List<string> Lines { get; } = [];

    public event Action<string>? Written;

    public void Dev(string message)
    {
        if (IsDevelopment)
        {
            Write("dev", message);
        }
    }

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    public void Dispose() => m_File?.Dispose();

    private void Write(string level, string message)
    {
        var line = $"{level}: {message}";
        lock (m_Gate)
        {
            if (Lines.Count >= 10_000)
            {
                Lines.RemoveRange(0, 5_000);
            }
            Lines.Add(line);
            if (Console)
            {
                (level is "warning" or "error" ? System.Console.Error : System.Console.Out).WriteLine(line);
            }
            m_File?.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {line}");
        }
        Written?.Invoke(line);
    }
}
