using Platform.Rendering;

namespace Platform.UI.Painting;

/// <summary>The colours of the pictures that carry their own: the game's palette and a shade either side of it.</summary>
public static partial class SpriteCatalogue
{
    private static readonly Color PanelBrown = Color.FromHex("#4A3426");
    private static readonly Color CoinFace = Color.FromHex("#FFC53D");
    private static readonly Color CoinRim = Color.FromHex("#E09A1A");
    private static readonly Color CoinShadow = Color.FromHex("#B87512");
    private static readonly Color CoinShine = Color.FromHex("#FFE9A6");
    private static readonly Color FuelRed = Color.FromHex("#E74C3C");
    private static readonly Color FuelDark = Color.FromHex("#A93226");
    private static readonly Color FuelShine = Color.FromHex("#F1948A");
}
