namespace Cluckshot.Tools.WorldGen;

// The lab blocks are laid out by hand (LabLayout); this puts those pieces in and keeps the final
// approach in block 42 clear of what would take the chicken off it.
public sealed partial class BlockBuilder
{
    private bool IsLab => _plan.Index >= LabLayout.FirstBlock;
    private bool IsFinal => _plan.Index == LabLayout.FinalBlock;

    private void PlaceLabPieces()
    {
        foreach (var piece in LabLayout.Pieces(_plan.Index))
        {
            var size = _kinds[piece.Kind].Size;
            var box = Box.FromCentre(piece.X, piece.Y ?? size.Y / 2, size.X, size.Y);
            (LabLayout.IsFar(piece.Kind) ? _plan.Fondo : _plan.Escenario).Add(new PlacedObject(piece.Kind, box));
            // The tall triggers stand over everything by design; solid pieces keep markers and coins off.
            if (!LabLayout.IsTrigger(piece.Kind) && !LabLayout.IsFar(piece.Kind)) _plan.Taken.Take(box);
        }
    }

    /// <summary>Whether a coin may go in this cell of the final block: low in the guarded stretch, never on the carried legs.</summary>
    private bool CoinAllowed(int column, int cellY)
    {
        if (!IsFinal) return true;
        var x = column + 0.5f;
        if (LabLayout.CarriedLegs.Any(l => x >= l.From && x <= l.To)) return false;
        var (from, to) = LabLayout.GuardedStretch;
        return x < from || x > to || cellY + 1 <= LabLayout.GuardedCeiling;
    }
}
