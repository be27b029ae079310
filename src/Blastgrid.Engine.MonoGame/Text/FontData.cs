using System.Buffers.Binary;

namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>Reads font files for the rasterizer, which only understands single fonts, not collections.</summary>
public static class FontData
{
    private const uint kCollectionTag = 0x74746366; // "ttcf"

    /// <summary>The bytes of one font; a face of a collection is turned into a standalone font.</summary>
    public static byte[] Load(FontFile file)
    {
        var data = File.ReadAllBytes(file.Path);
        return IsCollection(data) ? ExtractFace(data, file.FaceIndex, file.Path) : data;
    }

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == kCollectionTag;

    /// <summary>
    /// Moves the face's table directory to the start of <paramref name="data"/>, in place. Table offsets in a
    /// collection count from the start of the file and all tables lie after the directories, so nothing else
    /// has to change.
    /// </summary>
    internal static byte[] ExtractFace(byte[] data, int faceIndex, string sourceName)
    {
        var faces = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (faceIndex < 0 || faceIndex >= faces || 12 + 4 * (faceIndex + 1) > data.Length)
        {
            throw new InvalidDataException($"font {sourceName}: no face {faceIndex} in a collection of {faces}");
        }
        var directory = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 4 * faceIndex));
        if (directory < 0 || directory + 12 > data.Length)
        {
            throw new InvalidDataException($"font {sourceName}: face {faceIndex} points outside the file");
        }
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(directory + 4));
        var length = 12 + 16 * tables;
        if (directory + length > data.Length)
        {
            throw new InvalidDataException($"font {sourceName}: face {faceIndex} has a cut-off table directory");
        }
        Array.Copy(data, directory, data, 0, length);
        return data;
    }
}
