using Engine.Rendering;

namespace Game.Services.Ads.House;

/// <summary>One house advert: a room of the game with its pitch in both languages, its colours and a picture made for it.</summary>
public sealed record HouseAdCreative(string Title, string Tagline, string TitleRu, string TaglineRu, Color Background, Color Accent, Texture2D Art)
{
    public string TitleIn(bool russian) => russian ? TitleRu : Title;

    public string TaglineIn(bool russian) => russian ? TaglineRu : Tagline;
}
