namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>Portrait seats of the worker and peasant rows: a face at full strength, an empty seat faint.</summary>
public static class Portraits
{
    private const float EmptyAlpha = 0.3f;

    public static void Set(Image seat, Sprite? face)
    {
        seat.Sprite = face;
        seat.Color = Color.White;
    }

    public static void SetDefault(Image seat, Sprite? empty)
    {
        seat.Sprite = empty;
        seat.Color = new Color(1, 1, 1, EmptyAlpha);
    }

    /// <summary>Whether a seat shows a face (not the empty-seat picture).</summary>
    public static bool IsFace(Image seat) => seat.Color.A >= 1;

    /// <summary>A row of <paramref name="count"/> empty seats, right-aligned in <paramref name="row"/>.</summary>
    public static void Seats(Node row, int count, float size, Sprite? empty)
    {
        ViewKit.CompactRow(row, 6, Padding.All(0)).ChildAlignment = Alignment.MiddleRight;
        for (var i = 0; i < count; i++)
        {
            var seat = ViewKit.Icon(row, "Seat" + i);
            ViewKit.Height(seat.Node, size, size);
            SetDefault(seat, empty);
        }
    }
}
