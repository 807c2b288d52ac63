/*
 * Paints the purchase confirmation from LocalStore.Pending and keeps no state of its own.
 * LocalStore's constructor registers it as an overlay, and setting or clearing Pending shows or
 * hides it. Keys and clicks go to LocalStore.HandleInput, which tests the same LocalStoreLayout
 * rectangles, so a button moved here alone would no longer match its clickable area.
 */
using Engine.Platform;
using Engine.Rendering;

namespace Game.Services.Purchases;

/// <summary>Draws the local store's confirmation over the whole game while a purchase waits for the player; reads, changes nothing.</summary>
internal sealed class LocalStoreDialog(LocalStore store) : IOverlaySource
{
    /// <summary>Above the game's canvases and the loading window, below full-screen adverts.</summary>
    public const int Order = 50_000;

    private static readonly Color _dim = Color.Hex("#0B0E22").WithAlpha(0.7f);
    private static readonly Color _panel = Color.Hex("#1E2240");
    private static readonly Color _text = Color.Hex("#F4F6FF");
    private static readonly Color _secondary = Color.Hex("#AEB4D6");
    private static readonly Color _mint = Color.Hex("#3DDC97");
    private static readonly Color _gold = Color.Hex("#FFC845");
    private static readonly Color _inset = Color.Hex("#2A3060");
    private static readonly Color _ink = Color.Hex("#141831");

    public int OverlayOrder => Order;

    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        // Answer clears Pending at once, so the window stops drawing even though the host stays
        // paused until the next EarlyUpdate.
        if (store.Pending is not { } product) return;
        var lang = Host.Current.App.Language;
        // Any language but Russian falls back to English, the same rule PurchaseProduct applies to
        // title and price.
        string Pick(string ru, string en) => lang == SystemLanguage.Russian ? ru : en;
        // Offsets and font sizes below are 1280 x 720 units times s; at 1920 x 1080 s is 1.5, so
        // the card is 930 x 540 pixels at (495, 270).
        float s = LocalStoreLayout.Scale(screenWidth, screenHeight);

        list.Rect(Vector2.Zero, new Vector2(screenWidth, screenHeight), _dim);
        var (pos, size) = LocalStoreLayout.Card(screenWidth, screenHeight);
        list.Rect(pos + new Vector2(0f, 8f * s), size, Color.Black.WithAlpha(0.35f), 18f * s);
        list.Rect(pos, size, _panel, 18f * s);
        list.Rect(pos, new Vector2(size.X, 8f * s), _mint, 4f * s);

        float cx = pos.X + size.X / 2f;
        Centred(list, Pick(LocalStoreTexts.NoteRu, LocalStoreTexts.NoteEn), new Vector2(cx, pos.Y + 34f * s), 18f * s, _secondary);
        Centred(list, Pick(LocalStoreTexts.TitleRu, LocalStoreTexts.TitleEn), new Vector2(cx, pos.Y + 82f * s), 32f * s, _text);
        Centred(list, product.Title(lang), new Vector2(cx, pos.Y + 140f * s), 26f * s, _gold);
        Centred(list, product.Price(lang), new Vector2(cx, pos.Y + 190f * s), 40f * s, _mint);

        var cancel = LocalStoreLayout.CancelButton(screenWidth, screenHeight);
        list.Rect(cancel.Pos, cancel.Size, _inset, cancel.Size.Y / 2f);
        Centred(list, Pick(LocalStoreTexts.CancelRu, LocalStoreTexts.CancelEn), cancel.Pos + cancel.Size / 2f, 26f * s, _text);
        var buy = LocalStoreLayout.BuyButton(screenWidth, screenHeight);
        list.Rect(buy.Pos, buy.Size, _mint, buy.Size.Y / 2f);
        Centred(list, Pick(LocalStoreTexts.BuyRu, LocalStoreTexts.BuyEn), buy.Pos + buy.Size / 2f, 26f * s, _ink);
    }

    private static void Centred(DrawList2D list, string text, Vector2 centre, float fontSize, Color color)
    {
        // Subtracting half the measured size turns the wanted middle point into the corner the
        // text is drawn from.
        var size = Host.Current.TextMeasurer.Measure(text, fontSize);
        list.Text(text, centre - size / 2f, fontSize, color);
    }
}
