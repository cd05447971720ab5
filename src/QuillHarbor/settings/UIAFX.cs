namespace QuillHarbor.Settings;

/// <summary>The click sound a button makes.</summary>
public enum UIAFX
{
    buy_click = 0,
    close_click = 1,
    ui_click = 2,
    play_click = 3,
    next_click = 4,
}
