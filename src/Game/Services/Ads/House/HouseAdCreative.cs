using Engine.Rendering;

namespace Game.Services.Ads.House;

/// <summary>One house advert: a room of the game with its pitch, its colours and a picture made for it.</summary>
public sealed record HouseAdCreative(string Title, string Tagline, Color Background, Color Accent, Texture2D Art);
