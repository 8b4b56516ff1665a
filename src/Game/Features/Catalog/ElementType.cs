namespace Catalog;

/// <summary>What stands in a board cell. The values are stored in level files and must not change.</summary>
public enum ElementType
{
    None = 0,
    Basket = 1,
    Wall = 2,
    Stack = 30,
    Ice = 40,
    PinControl = 50,
    PinWall = 60,
    Lock = 70,
    Key = 80,
    Bomb = 90,
    Cloth = 100,
    BigBasket = 110,
    Chain = 120,
    KeyChain = 130,
    TreadMill = 140,
}
