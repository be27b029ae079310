using Blastgrid.Scenes.Art;

namespace Blastgrid.Ads;

/// <summary>One of the game's own adverts: a mode or feature of the game, its slogan's text key and its two pictures.</summary>
internal sealed record HouseAdvert(string Id)
{
    /// <summary>Training, online match, tournament, customization, friends.</summary>
    public static IReadOnlyList<HouseAdvert> All { get; } = [.. AdvertArt.Ids.Select(id => new HouseAdvert(id))];

    public string TextKey => "ad_" + Id;
    public string BannerArt => AdvertArt.BannerName(Id);
    public string CardArt => AdvertArt.CardName(Id);
}
