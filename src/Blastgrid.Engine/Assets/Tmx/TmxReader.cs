/*
 * Parses map XML from the root down: ReadMap checks the kind of map, then reads the tilesets, the
 * layers and the map's own properties. Tilesets come first because tile layers check their cells
 * against them. The reading methods hand down a description of the current element, so a failure
 * can say where it happened, and Fail puts the map's name in front. Numeric attributes are parsed
 * with the invariant culture, so the machine's locale does not matter. The only state is the
 * source name and the folder in which separate tileset files are looked up.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Blastgrid.Engine.Assets.Tmx;

/// <summary>Turns TMX text into a <see cref="TmxMap"/>; every problem becomes a <see cref="TmxFormatException"/>.</summary>
internal sealed class TmxReader(string sourceName, string? folder)
{
    public TmxMap ReadMap(string xml)
    {
        var map = ReadRoot(xml, "map", sourceName);

        // A missing orientation counts as orthogonal.
        var orientation = (string?)map.Attribute("orientation") ?? "orthogonal";
        if (orientation != "orthogonal")
        {
            throw Fail($"orientation '{orientation}' is not supported, only 'orthogonal'");
        }
        // Checked before the layers are read, so the message names the map setting rather than a
        // layer's chunks.
        if ((string?)map.Attribute("infinite") == "1")
        {
            throw Fail("infinite maps are not supported; turn off 'Infinite' in the map properties");
        }
        var width = PositiveInt(map, "width", "map");
        var height = PositiveInt(map, "height", "map");
        var tileWidth = PositiveInt(map, "tilewidth", "map");
        var tileHeight = PositiveInt(map, "tileheight", "map");

        // ToList reads the tilesets now, before the layers that need them. TmxMap.TilesetOf takes
        // the last set whose first gid is not above the one asked for, so ascending order is
        // required: with first gids 1 and 101, gid 150 must reach the second set.
        var tilesets = map.Elements("tileset").Select(ReadTileset).OrderBy(t => t.FirstGid).ToList();
        var layers = new List<TmxTileLayer>();
        var groups = new List<TmxObjectGroup>();
        ReadLayers(map, width, height, tilesets, layers, groups);

        return new TmxMap(sourceName, width, height, tileWidth, tileHeight, ReadProperties(map, "map"), tilesets, layers, groups);
    }

    // Group layers only organise the editor's layer list; their children are read in order as if flat.
    private void ReadLayers(XElement parent, int width, int height, List<TmxTileset> tilesets, List<TmxTileLayer> layers, List<TmxObjectGroup> groups)
    {
        // Tile layers and object groups go to separate lists: each keeps document order, but the
        // order between the two kinds is not recorded. Elements with other names, such as tilesets
        // and properties, are skipped here. Recursion fills the same two lists, so a nested layer
        // lands between its group's neighbours.
        foreach (var element in parent.Elements())
        {
            switch (element.Name.LocalName)
            {
                case "layer":
                    layers.Add(ReadTileLayer(element, width, height, tilesets));
                    break;
                case "objectgroup":
                    groups.Add(ReadObjectGroup(element));
                    break;
                case "group":
                    ReadLayers(element, width, height, tilesets, layers, groups);
                    break;
            }
        }
    }

    private TmxTileset ReadTileset(XElement element)
    {
        // Read before the element is replaced below: the first gid belongs to the map's reference,
        // while the rest comes from the tileset file when there is one.
        var firstGid = PositiveInt(element, "firstgid", "tileset");
        var source = (string?)element.Attribute("source");
        var imageFolder = "";
        if (source is not null)
        {
            element = ReadExternalTileset(source);
            // Image paths in a tileset file are relative to that file, so its folder goes in
            // front: source "tiles/a.tsx" with image "img/b.png" gives "tiles/img/b.png", relative
            // to the map.
            imageFolder = Path.GetDirectoryName(source) ?? "";
        }
        var name = (string?)element.Attribute("name") ?? "";
        var what = $"tileset '{name}'";

        TmxImage? image = null;
        if (element.Element("image") is { } imageElement)
        {
            var imageSource = (string?)imageElement.Attribute("source") ?? throw Fail($"{what}: image has no 'source' attribute");
            image = new TmxImage(
                Path.Combine(imageFolder, imageSource).Replace('\\', '/'),
                OptionalInt(imageElement, "width", what, 0),
                OptionalInt(imageElement, "height", what, 0));
        }

        var tileProperties = new Dictionary<int, TmxProperties>();
        foreach (var tile in element.Elements("tile"))
        {
            // The fallback of -1 makes a missing id fail the same check as a negative one.
            var id = OptionalInt(tile, "id", what, -1);
            if (id < 0)
            {
                throw Fail($"{what}: a <tile> has no valid 'id' attribute");
            }
            var properties = ReadProperties(tile, $"{what} tile {id}");
            // Tiles without properties are left out, since TmxTileset.PropertiesOf answers Empty
            // for ids it does not find.
            if (properties.Count > 0)
            {
                tileProperties[id] = properties;
            }
        }

        // Without a tile count the set gets 0 and Holds is false for any gid; without a column
        // count SourceRect throws.
        return new TmxTileset(
            firstGid,
            name,
            PositiveInt(element, "tilewidth", what),
            PositiveInt(element, "tileheight", what),
            OptionalInt(element, "tilecount", what, 0),
            OptionalInt(element, "columns", what, 0),
            OptionalInt(element, "spacing", what, 0),
            OptionalInt(element, "margin", what, 0),
            image,
            tileProperties);
    }

    private XElement ReadExternalTileset(string source)
    {
        // TmxMap.Parse passes no folder, so there is nowhere to look for the file.
        if (folder is null)
        {
            throw Fail($"tileset '{source}' is a separate file; embed it in the map or load the map from its file");
        }
        string xml;
        try
        {
            xml = File.ReadAllText(Path.Combine(folder, source));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Fail($"tileset file '{source}' cannot be read: {e.Message}", e);
        }
        return ReadRoot(xml, "tileset", $"tileset file '{source}'");
    }

    private TmxTileLayer ReadTileLayer(XElement element, int width, int height, List<TmxTileset> tilesets)
    {
        var name = (string?)element.Attribute("name") ?? "";
        var what = $"layer '{name}'";
        // A missing size falls back to the map's, so only a stated size that differs is refused.
        var layerWidth = OptionalInt(element, "width", what, width);
        var layerHeight = OptionalInt(element, "height", what, height);
        if (layerWidth != width || layerHeight != height)
        {
            throw Fail($"{what} is {layerWidth}x{layerHeight}, but the map is {width}x{height}");
        }

        var data = element.Element("data") ?? throw Fail($"{what} has no <data>");
        var encoding = (string?)data.Attribute("encoding");
        if (data.Attribute("compression") is { } compression)
        {
            throw Fail($"{what}: compression '{compression.Value}' is not supported; save tile layers as CSV");
        }
        // Trimming and dropping empty entries copes with line breaks and a trailing comma in CSV.
        // A dropped gap is not filled with 0, so it shows up in the count check below. A plain
        // tile element without a gid is an empty cell.
        var cells = encoding switch
        {
            "csv" => data.Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries),
            null => data.Elements("tile").Select(t => (string?)t.Attribute("gid") ?? "0").ToArray(),
            _ => throw Fail($"{what}: encoding '{encoding}' is not supported; save tile layers as CSV"),
        };
        // Must precede the count check: without an encoding, tiles inside chunks are not direct
        // children of the data element, so the count would be 0 and that message would hide the
        // cause.
        if (data.Elements("chunk").Any())
        {
            throw Fail($"{what} is stored in chunks, as infinite maps are; turn off 'Infinite'");
        }
        if (cells.Length != width * height)
        {
            throw Fail($"{what} has {cells.Length} tiles, expected {width * height}");
        }

        // Values keep their flip bits, which TmxTileLayer decodes on access. They are unsigned
        // because the horizontal flip is the top bit: 2147483649 is gid 1 flipped, too large for
        // an int.
        var raw = new uint[cells.Length];
        for (var k = 0; k < cells.Length; k++)
        {
            // Cells run row by row: with width 10, k = 23 is column 3, row 2.
            var (i, j) = (k % width, k / width);
            if (!uint.TryParse(cells[k], NumberStyles.None, CultureInfo.InvariantCulture, out raw[k]))
            {
                throw Fail($"{what} tile ({i}, {j}) is not a tile number: '{cells[k]}'");
            }
            // Flip bits must go before the lookup, as tilesets know plain ids only; 0 is an empty
            // cell and needs no tileset.
            var gid = TmxTile.FromRaw(raw[k]).Gid;
            if (gid != 0 && !tilesets.Any(t => t.Holds(gid)))
            {
                throw Fail($"{what} tile ({i}, {j}) has gid {gid}, which no tileset holds");
            }
        }
        return new TmxTileLayer(name, width, height, Visible(element), ReadProperties(element, what), raw);
    }

    private TmxObjectGroup ReadObjectGroup(XElement element)
    {
        var name = (string?)element.Attribute("name") ?? "";
        var what = $"object group '{name}'";
        // The ToList at the end runs this lambda now, so a bad object fails the map read instead
        // of a later access.
        var objects = element.Elements("object").Select(o =>
        {
            var objectName = (string?)o.Attribute("name") ?? "";
            var id = OptionalInt(o, "id", what, 0);
            var whatObject = $"{what} object {id} '{objectName}'";
            // Read as a long because flip bits can push a gid past int.MaxValue. OptionalLong caps
            // it at uint.MaxValue, so once negatives are refused the cast to uint loses nothing.
            // Only the id is kept, not the flips.
            var gid = OptionalLong(o, "gid", whatObject, 0);
            if (gid < 0)
            {
                throw Fail($"{whatObject}: 'gid' must not be negative");
            }
            return new TmxObject(
                id,
                objectName,
                (string?)o.Attribute("class") ?? (string?)o.Attribute("type") ?? "",
                OptionalFloat(o, "x", whatObject),
                OptionalFloat(o, "y", whatObject),
                OptionalFloat(o, "width", whatObject),
                OptionalFloat(o, "height", whatObject),
                TmxTile.FromRaw((uint)gid).Gid,
                ReadProperties(o, whatObject));
        }).ToList();
        return new TmxObjectGroup(name, Visible(element), ReadProperties(element, what), objects);
    }

    private TmxProperties ReadProperties(XElement owner, string what)
    {
        if (owner.Element("properties") is not { } list)
        {
            return TmxProperties.Empty;
        }
        var values = new Dictionary<string, object>();
        foreach (var property in list.Elements("property"))
        {
            var name = (string?)property.Attribute("name") ?? throw Fail($"{what}: a property has no name");
            var type = (string?)property.Attribute("type") ?? "string";
            // Multi-line strings are written as the element's text instead of a value attribute.
            var text = (string?)property.Attribute("value") ?? property.Value;
            // A repeated name overwrites the earlier value. The type stored here decides which
            // TmxProperties getter finds it. The finite check refuses NaN and infinity, which
            // float.TryParse accepts. A class value recurses into the properties element nested in
            // this one, and is Empty when there is none.
            values[name] = type switch
            {
                "string" or "color" or "file" => text,
                "int" or "object" => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : throw Fail($"{what}: property '{name}' is not an int: '{text}'"),
                "float" => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real)
                    ? real
                    : throw Fail($"{what}: property '{name}' is not a float: '{text}'"),
                "bool" => text switch
                {
                    "true" => true,
                    "false" => false,
                    _ => throw Fail($"{what}: property '{name}' is not a bool: '{text}'"),
                },
                "class" => ReadProperties(property, $"{what} property '{name}'"),
                _ => throw Fail($"{what}: property '{name}' has unknown type '{type}'"),
            };
        }
        return new TmxProperties(values);
    }

    private XElement ReadRoot(string xml, string rootName, string what)
    {
        XDocument document;
        try
        {
            // A DOCTYPE raises an XmlException, reported below like other malformed XML; with no
            // resolver, external resources are not fetched.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            document = XDocument.Load(reader);
        }
        catch (XmlException e)
        {
            // For the map itself the description equals the source name, which Fail already puts
            // in front, so it is left out to avoid naming the file twice.
            throw Fail(what == sourceName ? $"not XML: {e.Message}" : $"{what} is not XML: {e.Message}", e);
        }
        // Not null here, because loading text without a root element throws an XmlException.
        var root = document.Root!;
        if (root.Name.LocalName != rootName)
        {
            throw Fail($"{(what == sourceName ? "" : what + ": ")}the root element is <{root.Name.LocalName}>, expected <{rootName}>");
        }
        return root;
    }

    /// <summary>
    /// A missing attribute means visible; only "0" hides.
    /// </summary>
    private static bool Visible(XElement element) => (string?)element.Attribute("visible") != "0";

    private int PositiveInt(XElement element, string attribute, string what)
    {
        // Tested separately so that a missing attribute is not reported as a value of 0.
        if (element.Attribute(attribute) is null)
        {
            throw Fail($"{what} has no '{attribute}' attribute");
        }
        var value = OptionalInt(element, attribute, what, 0);
        return value > 0 ? value : throw Fail($"{what}: '{attribute}' must be positive, not {value}");
    }

    /// <summary>
    /// The fallback covers a missing attribute only; a malformed one fails. OptionalLong lets
    /// through values up to uint.MaxValue, so 3000000000 parses there and is refused here.
    /// </summary>
    private int OptionalInt(XElement element, string attribute, string what, int fallback)
    {
        var value = OptionalLong(element, attribute, what, fallback);
        return value is >= int.MinValue and <= int.MaxValue ? (int)value : throw Fail($"{what}: '{attribute}' is out of range: {value}");
    }

    private long OptionalLong(XElement element, string attribute, string what, long fallback)
    {
        if (element.Attribute(attribute) is not { } found)
        {
            return fallback;
        }
        // The upper bound is uint.MaxValue rather than int.MaxValue to admit gids with flip bits;
        // callers that need an int narrow the range themselves.
        return long.TryParse(found.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value is >= int.MinValue and <= uint.MaxValue
            ? value
            : throw Fail($"{what}: '{attribute}' is not a whole number: '{found.Value}'");
    }

    private float OptionalFloat(XElement element, string attribute, string what)
    {
        if (element.Attribute(attribute) is not { } found)
        {
            return 0f;
        }
        // The finite check keeps NaN and infinity out of object positions and sizes.
        return float.TryParse(found.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Fail($"{what}: '{attribute}' is not a number: '{found.Value}'");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// expressions such as ?? and switch arms.
    /// </summary>
    private TmxFormatException Fail(string reason, Exception? inner = null) => new(sourceName, reason, inner);
}
