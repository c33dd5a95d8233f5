using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The four shapes of screen a layout is made for, in the order they are tested.</summary>
public enum ScreenClass
{
    None,
    Standard,
    Galaxy,
    GalaxyTab,
    Ipad,
}

/// <summary>Which class the device's screen falls in.</summary>
public static class ScreenClasses
{
    public static ScreenClass Current =>
        DeviceManager.StandardScreen ? ScreenClass.Standard
        : DeviceManager.GalaxyScreen ? ScreenClass.Galaxy
        : DeviceManager.GalaxyTabScreen ? ScreenClass.GalaxyTab
        : DeviceManager.IpadScreen ? ScreenClass.Ipad
        : ScreenClass.None;
}
