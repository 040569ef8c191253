namespace Cluckshot.Engine.UI;

/// <summary>
/// Where filling starts: for horizontal fills Left or Right, for vertical fills Bottom or Top, for
/// radial fills the edge the sweep starts from (its midpoint).
/// </summary>
public enum ImageFillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
