namespace Morvane.Art.Pictures;

/// <summary>The pixel sizes pictures are painted at; the interface scales them, so these are about sharpness, not layout.</summary>
public static class PictureSizes
{
    public const int PORTRAIT = 128;
    public const int CARD_WIDTH = 160;
    public const int CARD_HEIGHT = 224;
    public const int ITEM = 128;
    public const int FRAME = 128;
    public const int ICON = 64;
    public const int CASE = 160;
    public const int PIN = 48;
    public const int PLACEHOLDER = 64;
}
