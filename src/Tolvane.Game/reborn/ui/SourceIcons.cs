namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// Where a source panel's pictures sit in its skill's sheet: source i takes the block of
/// <see cref="Stride"/> sprites from position Stride × i; the panel icon, the gain icon and each perk
/// badge are offsets into that block. A gain of none shows the sprite of the item the source drops.
/// </summary>
public sealed record SourceIcons(string Sheet, int Stride, int Panel, int? Gain, int[] Perks)
{
    public Sprite? At(SkillProducer source, int offset) => RebornKit.At(Sheet, Stride * source.index + offset);

    public Sprite? GainIcon(SkillProducer source) =>
        Gain is { } gain ? At(source, gain) : ResourcesManager.GetResSprite(source.mainDrop.ToString());
}
