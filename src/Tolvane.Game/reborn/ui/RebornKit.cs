using System.Globalization;

namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>
/// The look shared by the chapter-two screens: sprite sheets by position, cards, progress bars, icon
/// tiles and the number formats, so that every panel of the chapter reads alike.
/// </summary>
public static class RebornKit
{
    public static readonly Color Wood = Color.FromBytes(187, 117, 71);
    public static readonly Color StoneTone = Color.FromBytes(109, 117, 141);
    public static readonly Color Track = Color.FromBytes(28, 24, 44);
    public static readonly Color ExpColor = Color.FromBytes(120, 150, 255);
    public static readonly Color GainColor = Color.FromBytes(109, 170, 44);

    /// <summary>Fill steps of a bar: fine enough to look smooth, coarse enough that a slow bar redraws rarely.</summary>
    public const int FillSteps = 40;

    /// <summary>The sprite at <paramref name="position"/> of a sheet, or none when the sheet is shorter (art not baked).</summary>
    public static Sprite? At(string sheet, int position)
    {
        var sprites = Resources.LoadSprites(sheet);
        return position >= 0 && position < sprites.Count ? sprites[position] : null;
    }

    /// <summary>A number in the plain format: general notation, at most 15 significant digits.</summary>
    public static string Plain(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>A float in the plain format: general notation, at most 7 significant digits.</summary>
    public static string Plain(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A fill amount rounded to the bar's steps, so that an unchanged step does not redraw.</summary>
    public static float Stepped(float fill) => float.IsNaN(fill) ? 0 : MathF.Round(Math.Clamp(fill, 0f, 1f) * FillSteps) / FillSteps;

    /// <summary>A card of a chapter-two list; <paramref name="height"/> is its height in the list.</summary>
    public static Node Card(Node parent, string name, float height, Color? color = null)
    {
        var card = ViewKit.Panel(parent, name, color ?? ViewKit.Card, 22).Node;
        ViewKit.Height(card, height);
        return card;
    }

    /// <summary>The root of a card template: a node of the list height with a rounded back filling it.</summary>
    public static Node TemplateCard(string name, float height, Color? color = null)
    {
        var card = new Node(name);
        ViewKit.Height(card, height);
        ViewKit.Panel(card, "Card", color ?? ViewKit.Card, 22).Node.RectTransform.Stretch();
        return card;
    }

    /// <summary>A rounded tile holding an icon <paramref name="inset"/> units in from its edges; returns the icon image.</summary>
    public static Image IconTile(Node parent, string name, float size, float x, float y, Color? tile = null, float inset = 6)
    {
        var back = ViewKit.Panel(parent, name, tile ?? ViewKit.Tile, 20);
        back.Node.RectTransform.Place(0, 0, size, size, x, y);
        var icon = ViewKit.Icon(back.Node, "Icon");
        icon.Node.RectTransform.Stretch(inset, inset, inset, inset);
        return icon;
    }

    /// <summary>A card's name at its top, from <paramref name="left"/>, in the accent colour; it shrinks to fit. Its key comes with the bound object.</summary>
    public static UILocalization Title(Node card, float left)
    {
        var title = ViewKit.Localized(card, "Title", "", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        Shrinking(ViewKit.Label(title));
        ViewKit.Span(title, left, 12, 14, 42);
        return title;
    }

    /// <summary>
    /// A panel from <paramref name="template"/> in <paramref name="layout"/>, named <paramref name="name"/>
    /// (the name tests and keys find it by) and bound to <paramref name="target"/>; none when the template makes no such view.
    /// </summary>
    public static TView? Bound<TView, TTarget>(Template<TView> template, Node layout, string name, TTarget target)
        where TView : UIViewComponent<TTarget> where TTarget : class, IViewTarget
    {
        var view = template.Create(layout);
        if (view == null) return null;
        view.Node.Name = name;
        view.SetTarget(target);
        return view;
    }

    /// <summary>A horizontal bar on a dark track; the filled part is its foreground image.</summary>
    public static UIProgress Bar(Node parent, string name, Color fill, float radius = 12) => UIProgress.Create(parent, name, Track, fill, radius);

    /// <summary>A label written by code that shrinks to fit, never below the smallest readable size.</summary>
    public static Text Fitted(Node parent, string name, float size, Alignment alignment = Alignment.MiddleLeft,
        Color? color = null, FontStyle style = FontStyle.Regular) =>
        Shrinking(ViewKit.Text(parent, name, size, alignment, color, style));

    /// <summary>Lets a label shrink to fit its box, down to the smallest readable size.</summary>
    public static Text Shrinking(Text text)
    {
        text.AutoSize = true;
        text.MinFontSize = ViewKit.Small;
        return text;
    }

    /// <summary>A localized format label ("{0} {1}" with a key and a plain value, for instance).</summary>
    public static UILocalizedText Format(Node parent, string name, string format, float size, params LocalizedTextArgument[] args)
    {
        var text = ViewKit.Formatted(parent, name, format, args, size);
        ViewKit.Label(text).RichText = true;
        return text;
    }

    /// <summary>A button with an icon on its left and a localized caption.</summary>
    public static Button IconButton(Node parent, string name, string key, Sprite? icon, Color color, float size = ViewKit.Body)
    {
        var button = ViewKit.Button(parent, name, color);
        var image = ViewKit.Icon(button.Node, "Icon", icon);
        image.Node.RectTransform.Place(0, 0.5f, 40, 40, 10, 0);
        var caption = ViewKit.Localized(button.Node, "Caption", key, size, Alignment.MiddleCenter, style: FontStyle.Bold);
        caption.Node.RectTransform.Stretch(icon == null ? 8 : 50, 2, 8, 2);
        Shrinking(ViewKit.Label(caption));
        return button;
    }

    /// <summary>A span of time in its two largest units: "2 d 5 h", "3 h 20 min", "12 min 5 s".</summary>
    public static string Duration(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, Math.Ceiling(Math.Min(seconds, TimeSpan.MaxValue.TotalSeconds - 1))));
        string Unit(string key) => Localization.Get("ui-offline_" + key);
        if (t.TotalDays >= 1) return $"{(long)t.TotalDays} {Unit("d")} {t.Hours} {Unit("h")}";
        if (t.TotalHours >= 1) return $"{t.Hours} {Unit("h")} {t.Minutes} {Unit("m")}";
        return $"{t.Minutes} {Unit("m")} {t.Seconds} {Unit("s")}";
    }

    /// <summary>The colour of a value inside rich text.</summary>
    public static string Colored(Colorp color, string value) => $"<color={color}>{value}</color>";
}
