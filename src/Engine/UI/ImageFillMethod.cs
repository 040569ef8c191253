namespace Cluckshot.Engine.UI;

public enum ImageFillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    Horizontal,
    Vertical,
    /// <summary>A sweep about the centre; a fill amount of 1 is the full turn.</summary>
    Radial360,
}
