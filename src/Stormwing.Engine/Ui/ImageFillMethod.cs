namespace Stormwing.Engine.Ui;

/// <summary>Which way a partly filled image grows.</summary>
public enum ImageFillMethod
{
    Horizontal,
    Vertical,
}
