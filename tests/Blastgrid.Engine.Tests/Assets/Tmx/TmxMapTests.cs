/*
 * Checks the TMX reader through both of its entry points: Parse takes the text plus a file name to
 * use in errors, and Load takes a path and also follows references to separate tileset files. The
 * first test reads the shared fixture in full, the second spoils it with one text edit per case
 * and checks the error, and the third moves a tileset out into a temporary folder. The last two
 * search the fixture for literal pieces, so changing its wording or attribute order can break
 * them.
 */
using Blastgrid.Engine.Assets.Tmx;
using Blastgrid.Engine.Tests.Platform;

namespace Blastgrid.Engine.Tests.Assets.Tmx;

public sealed class TmxMapTests
{
    [Fact]
    public void ReadsMapTilesetsLayersAndObjects()
    {
        var map = TmxMap.Parse(TmxFixture.Arena, "map_3.tmx");

        Assert.Equal((3, 2, 16, 16), (map.Width, map.Height, map.TileWidth, map.TileHeight));
        Assert.Equal("Test arena", map.Properties.GetString("title"));
        Assert.Equal(180, map.Properties.GetInt("time"));
        Assert.Equal(1.5f, map.Properties.GetFloat("speed"));
        Assert.True(map.Properties.GetBool("dark"));
        // Asking for a property as the wrong type gives the default instead of throwing: 'title'
        // holds text, so it reads as 0.
        Assert.Equal(0, map.Properties.GetInt("title"));

        var blocks = map.Tilesets[0];
        Assert.Equal((1, "blocks", 4, 2), (blocks.FirstGid, blocks.Name, blocks.TileCount, blocks.Columns));
        Assert.Equal(new TmxImage("blocks.png", 37, 37), blocks.Image);
        // Gid 4 is local tile 3, which in 2 columns is column 1, row 1. On each axis that gives
        // margin 2 + 1 * (tile 16 + spacing 1) = 19.
        Assert.Equal(new RectInt(19, 19, 16, 16), blocks.SourceRect(4));
        // The file keeps tile properties under local ids, so id 2 in a tileset that starts at gid
        // 1 is looked up as gid 3.
        Assert.True(map.TilePropertiesOf(3).GetBool("solid"));
        Assert.False(map.TilePropertiesOf(2).GetBool("solid"));
        Assert.Equal("items", map.TilesetOf(6)?.Name);
        // The items tileset starts at 5 and holds 2 tiles, so gid 6 is its last and 7 belongs to
        // no tileset.
        Assert.Null(map.TilesetOf(7));

        var ground = map.Layer("ground")!;
        Assert.Equal(-1, ground.Properties.GetInt("z"));
        // Indexed row first, while GidAt takes the column first. The last entry is 5 because GidAt
        // has to strip the flip bit from 2147483653.
        int[,] expected = { { 1, 2, 3 }, { 4, 0, 5 } };
        for (var j = 0; j < 2; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(expected[j, i], map.GidAt("ground", i, j));
            }
        }
        Assert.Equal(new TmxTile(5, FlipHorizontal: true, FlipVertical: false, FlipDiagonal: false), ground.TileAt(2, 1));
        Assert.False(ground.TileAt(0, 0).FlipHorizontal);

        var items = map.Layer("items")!;
        Assert.Equal(6, items.GidAt(1, 0));
        // The fourth tile element has index 3, which at width 3 is column 0, row 1. Its gid
        // 1073741829 is 0x40000005, where bit 30 is the vertical flip.
        Assert.Equal(new TmxTile(5, false, true, false), items.TileAt(0, 1));
        Assert.True(items.TileAt(2, 1).IsEmpty);
        // In a row-by-row list, column 3 of row 0 would land on index 3, the valid tile (0, 1), so
        // the column needs its own range check.
        Assert.Throws<ArgumentOutOfRangeException>(() => items.TileAt(3, 0));

        var spawn = map.FindObject("p1")!;
        // The fixture gives p1 no width or height, and both read as 0. Its type comes from the
        // 'type' attribute, while the exit's comes from 'class'.
        Assert.Equal((1, "spawn", 8f, 8f, 0f, 0f), (spawn.Id, spawn.Type, spawn.X, spawn.Y, spawn.Width, spawn.Height));
        var exit = map.ObjectGroup("spawns")!.Find("exit")!;
        Assert.Equal(("door", 32.5f, 16f), (exit.Type, exit.X, exit.Width));
        // With true as the fallback, a false result can come only from the file.
        Assert.False(exit.Properties.GetBool("locked", defaultValue: true));
        // This property keeps its value as element text instead of a 'value' attribute, which is
        // how a text with line breaks is stored.
        Assert.Equal("line one\nline two", exit.Properties.GetString("note"));
        Assert.Null(map.FindObject("nobody"));
        Assert.Null(map.Layer("spawns"));
    }

    // Each case edits the fixture; an empty "find" replaces the whole text.
    [Theory]
    [InlineData("</map>", "", "not XML")]
    [InlineData("", "<level/>", "the root element is <level>, expected <map>")]
    [InlineData("orientation=\"orthogonal\"", "orientation=\"isometric\"", "orientation 'isometric' is not supported")]
    [InlineData("infinite=\"0\"", "infinite=\"1\"", "infinite maps are not supported")]
    [InlineData("width=\"3\" height=\"2\" tilewidth", "width=\"x3\" height=\"2\" tilewidth", "map: 'width' is not a whole number: 'x3'")]
    [InlineData("tilewidth=\"16\" tileheight=\"16\" infinite", "tileheight=\"16\" infinite", "map has no 'tilewidth' attribute")]
    [InlineData("4,0,2147483653", "4,0", "layer 'ground' has 5 tiles, expected 6")]
    [InlineData("<data encoding=\"csv\">", "<data encoding=\"base64\">", "layer 'ground': encoding 'base64' is not supported")]
    [InlineData("4,0,2147483653", "4,0,99", "layer 'ground' tile (2, 1) has gid 99, which no tileset holds")]
    [InlineData("4,0,2147483653", "4,0,x", "layer 'ground' tile (2, 1) is not a tile number: 'x'")]
    [InlineData("name=\"items\" width=\"3\"", "name=\"items\" width=\"4\"", "layer 'items' is 4x2, but the map is 3x2")]
    [InlineData("type=\"int\" value=\"180\"", "type=\"int\" value=\"soon\"", "map: property 'time' is not an int: 'soon'")]
    [InlineData("type=\"bool\" value=\"false\"", "type=\"bool\" value=\"no\"", "property 'locked' is not a bool: 'no'")]
    [InlineData("type=\"float\" value=\"1.5\"", "type=\"vector\" value=\"1.5\"", "property 'speed' has unknown type 'vector'")]
    [InlineData("x=\"32.5\"", "x=\"far\"", "object group 'spawns' object 2 'exit': 'x' is not a number: 'far'")]
    [InlineData("firstgid=\"1\" name=\"blocks\"", "firstgid=\"1\" source=\"blocks.tsx\"", "tileset 'blocks.tsx' is a separate file")]
    public void AMalformedMapNamesTheFileAndTheReason(string find, string replace, string reason)
    {
        var xml = find == "" ? replace : TmxFixture.Arena.Replace(find, replace);
        // Replace returns the text unchanged when it finds nothing, so this catches a case whose
        // search text has drifted away from the fixture.
        Assert.NotEqual(TmxFixture.Arena, xml);

        var error = Assert.Throws<TmxFormatException>(() => TmxMap.Parse(xml, "map_3.tmx"));

        Assert.StartsWith("map_3.tmx: ", error.Message);
        Assert.Contains(reason, error.Message);
        Assert.Equal("map_3.tmx", error.FileName);
    }

    [Fact]
    public void LoadReadsSeparateTilesetsRelativeToTheMap()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("tiles"));
        File.WriteAllText(folder.File("tiles/blocks.tsx"), """
            <?xml version="1.0" encoding="UTF-8"?>
            <tileset version="1.10" name="blocks" tilewidth="16" tileheight="16" tilecount="4" columns="2">
             <image source="blocks.png" width="32" height="32"/>
             <tile id="0"><properties><property name="solid" type="bool" value="true"/></properties></tile>
            </tileset>
            """);
        // Cuts from the first tileset's opening tag through its closing tag and puts a reference
        // in its place. The first gid stays in the map, since the separate file doesn't carry one.
        var start = TmxFixture.Arena.IndexOf("<tileset firstgid=\"1\"", StringComparison.Ordinal);
        var end = TmxFixture.Arena.IndexOf("</tileset>", start, StringComparison.Ordinal) + "</tileset>".Length;
        File.WriteAllText(folder.File("map_3.tmx"), TmxFixture.Arena[..start] + "<tileset firstgid=\"1\" source=\"tiles/blocks.tsx\"/>" + TmxFixture.Arena[end..]);

        var map = TmxMap.Load(folder.File("map_3.tmx"));

        // The tileset names its image relative to its own folder, so the reader has to add
        // 'tiles/' to make the path relative to the map.
        Assert.Equal("tiles/blocks.png", map.Tilesets[0].Image?.Source);
        // Gid 1 is local id 0, which is solid only in the separate file; the fixture's own tileset
        // marks id 2.
        Assert.True(map.TilePropertiesOf(1).GetBool("solid"));

        // A file that can't be read gives the same exception type as a malformed one, and the
        // message starts with the bare file name, not the full path.
        var missing = Assert.Throws<TmxFormatException>(() => TmxMap.Load(folder.File("map_9.tmx")));
        Assert.StartsWith("map_9.tmx: cannot read", missing.Message);
    }
}
