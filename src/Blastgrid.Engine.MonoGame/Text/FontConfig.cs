/*
 * Runs fc-match as a child process and turns its three-line answer into a font file with a face
 * index. Run yields the raw output, or null when the tool is missing, slow to exit or fails; Match
 * then rejects answers that are malformed, name a missing file or are a substitute font.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>fontconfig's fc-match, which always answers with some font: the answer is checked against the family asked for.</summary>
internal static class FontConfig
{
    public static FontFile? Match(string family, string mustContain)
    {
        var answer = Run(family);
        if (answer is null)
        {
            return null;
        }
        var parts = answer.Split('\n');
        if (parts.Length < 3 || !File.Exists(parts[0]))
        {
            return null;
        }
        // A substitute is spotted by text: asking for "Noto Sans CJK JP" with "CJK" required and
        // getting DejaVuSans.ttf, family "DejaVu Sans", gives null.
        var matches = parts[0].Contains(mustContain, StringComparison.OrdinalIgnoreCase)
            || parts[2].Contains(mustContain, StringComparison.OrdinalIgnoreCase);
        if (!matches)
        {
            return null;
        }
        return new FontFile(parts[0], int.TryParse(parts[1], out var index) ? index : 0);
    }

    private static string? Run(string family)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}\n%{index}\n%{family}");
        start.ArgumentList.Add(family);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            // Standard error is drained and dropped, because a full pipe would block the child
            // while ReadToEnd waits for its output.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
            {
                return null;
            }
            return output;
        }
        catch (Win32Exception)
        {
            // fontconfig is not installed: the fixed paths are tried instead.
            return null;
        }
    }
}
