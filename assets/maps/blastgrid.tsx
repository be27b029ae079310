<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.10" tiledversion="1.10.2" name="blastgrid" tilewidth="64" tileheight="64" tilecount="3" columns="3">
 <image source="blastgrid_tiles.png" width="192" height="64"/>
 <tile id="0">
  <properties>
   <property name="attribute" type="int" value="0"/>
  </properties>
 </tile>
 <tile id="1">
  <properties>
   <property name="attribute" type="int" value="1"/>
  </properties>
 </tile>
 <tile id="2">
  <properties>
   <property name="attribute" type="int" value="2"/>
  </properties>
 </tile>
</tileset>
