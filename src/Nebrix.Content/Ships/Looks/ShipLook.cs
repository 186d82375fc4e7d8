namespace Nebrix.Content;

/// <summary>A ship's shape, the colour of its flames, and where its colour tables begin.</summary>
internal sealed class ShipLook(Action<Shipwright> design, int firstColour, uint flame)
{
    private const int ColoursPerSkin = 6;

    // Once round the colour wheel. A table takes every other one, so its six are far apart.
    private static readonly uint[] Wheel =
    [
        0xE82434, 0xFF6A14, 0xFFA818, 0xF8DC28, 0x90DC24, 0x1CB858, 0x14C8B0, 0x20B4F4, 0x2060F0, 0x6840F0, 0xA838E8, 0xF43C9C,
    ];

    private static readonly Dictionary<Naves, ShipLook> ByShip = new()
    {
        [Naves.Saturn] = new(ShipDesigns.Saturn, 8, 0x38C8FF),
        [Naves.LynX] = new(ShipDesigns.LynX, 2, 0x48D8FF),
        [Naves.Stoner] = new(ShipDesigns.Stoner, 1, 0xFF8A28),
        [Naves.Draco] = new(ShipDesigns.Draco, 5, 0x88FF40),
        [Naves.Volans] = new(ShipDesigns.Volans, 6, 0x30F0E0),
        [Naves.Pegasus] = new(ShipDesigns.Pegasus, 7, 0x78A0FF),
        [Naves.Harpoon] = new(ShipDesigns.Harpoon, 3, 0xFFB838),
        [Naves.Corvus] = new(ShipDesigns.Corvus, 9, 0xC060FF),
        [Naves.Mars] = new(ShipDesigns.Mars, 0, 0xFF6030),
        [Naves.TurboSled] = new(ShipDesigns.TurboSled, 4, 0x48FFB0),
        [Naves.VcnT2] = new(ShipDesigns.VcnT2, 11, 0xFF50C8),
    };

    private readonly Lazy<Airframe> airframe = new(() =>
    {
        var shipwright = new Shipwright();
        design(shipwright);
        return shipwright.Build();
    });

    public Airframe Airframe => airframe.Value;
    public Color Flame { get; } = Color.Hex(flame);

    public static ShipLook Of(Naves ship) => ByShip[ship];

    /// <summary>Each table starts further round the wheel, and is a little paler for the darker skins.</summary>
    public Color[] Colours(int table) =>
    [
        .. Enumerable.Range(0, ColoursPerSkin).Select(i =>
            Color.Lerp(Color.Hex(Wheel[(firstColour + table * 5 + i * 2) % Wheel.Length]), Color.White, table < 2 ? 0f : 0.12f)),
    ];
}
