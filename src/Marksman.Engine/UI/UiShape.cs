namespace Marksman.Engine;

/// <summary>What an image draws inside its box; every shape is drawn from geometry, no picture files.</summary>
public enum UiShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
    Pause,
    Play,
    Home,
    Retry,
    Next,
    Crosshair,
    Lock,
    Star,
    Coin,
    Heart,
    Bullet,
    Gear,
    Close,
    Cart,
    Back,
}
