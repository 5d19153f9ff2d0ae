namespace Marksman.Game;

/// <summary>How a block's facades are glazed.</summary>
internal enum WindowStyle
{
    /// <summary>Rows of separate windows: flats and old houses.</summary>
    Punched,
    /// <summary>A band of glass along every floor: offices.</summary>
    Ribbon,
    /// <summary>A few high slits: warehouses and cell blocks.</summary>
    Slits,
}
