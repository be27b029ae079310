namespace Blastgrid.Engine.Assets.Tmx;

/// <summary>A map file that cannot be read; the message starts with the file's name and says what is wrong.</summary>
public sealed class TmxFormatException(string fileName, string reason, Exception? inner = null)
    : Exception($"{fileName}: {reason}", inner)
{
    public string FileName { get; } = fileName;
    public string Reason { get; } = reason;
}
