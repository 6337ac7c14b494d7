namespace Tolvane.Game.Reborn;
/// <summary>The four items of the warehouse; the names are also sprite names and parts of keys.</summary>
public enum WarehouseItem
{
    Wood = 0,
    Stone = 1,
    Crops = 2,
    Food = 3,
}
