namespace Blastgrid.Engine.Tests.Assets.Tmx;

/// <summary>A 3x2 map written the way Tiled saves one, with a bit of everything the reader handles.</summary>
internal static class TmxFixture
{
    // Ground row 1 ends in gid 5 flipped horizontally (0x80000005); items (0, 1) is gid 5 flipped vertically.
    public const string Arena = """
        <?xml version="1.0" encoding="UTF-8"?>
        <map version="1.10" tiledversion="1.10.2" orientation="orthogonal" renderorder="right-down" width="3" height="2" tilewidth="16" tileheight="16" infinite="0" nextlayerid="4" nextobjectid="3">
         <properties>
          <property name="title" value="Test arena"/>
          <property name="time" type="int" value="180"/>
          <property name="speed" type="float" value="1.5"/>
          <property name="dark" type="bool" value="true"/>
         </properties>
         <tileset firstgid="1" name="blocks" tilewidth="16" tileheight="16" spacing="1" margin="2" tilecount="4" columns="2">
          <image source="blocks.png" width="37" height="37"/>
          <tile id="2">
           <properties>
            <property name="solid" type="bool" value="true"/>
           </properties>
          </tile>
         </tileset>
         <tileset firstgid="5" name="items" tilewidth="16" tileheight="16" tilecount="2" columns="2">
          <image source="items.png" width="32" height="16"/>
         </tileset>
         <layer id="1" name="ground" width="3" height="2">
          <properties>
           <property name="z" type="int" value="-1"/>
          </properties>
          <data encoding="csv">
        1,2,3,
        4,0,2147483653
        </data>
         </layer>
         <layer id="2" name="items" width="3" height="2">
          <data>
           <tile/>
           <tile gid="6"/>
           <tile/>
           <tile gid="1073741829"/>
           <tile/>
           <tile/>
          </data>
         </layer>
         <objectgroup id="3" name="spawns">
          <object id="1" name="p1" type="spawn" x="8" y="8">
           <point/>
          </object>
          <object id="2" name="exit" class="door" x="32.5" y="0" width="16" height="16">
           <properties>
            <property name="locked" type="bool" value="false"/>
            <property name="note">line one
        line two</property>
           </properties>
          </object>
         </objectgroup>
        </map>
        """;
}
