namespace Vantorel.Engine.Input;

/// <summary>The keys the engine knows.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,

    /// <summary>The letter key {c}.</summary>
    A,

    /// <summary>The letter key {c}.</summary>
    B,

    /// <summary>The letter key {c}.</summary>
    C,

    /// <summary>The letter key {c}.</summary>
    D,

    /// <summary>The letter key {c}.</summary>
    E,

    /// <summary>The letter key {c}.</summary>
    F,

    /// <summary>The letter key {c}.</summary>
    G,

    /// <summary>The letter key {c}.</summary>
    H,

    /// <summary>The letter key {c}.</summary>
    I,

    /// <summary>The letter key {c}.</summary>
    J,

    /// <summary>The letter key {c}.</summary>
    K,

    /// <summary>The letter key {c}.</summary>
    L,

    /// <summary>The letter key {c}.</summary>
    M,

    /// <summary>The letter key {c}.</summary>
    N,

    /// <summary>The letter key {c}.</summary>
    O,

    /// <summary>The letter key {c}.</summary>
    P,

    /// <summary>The letter key {c}.</summary>
    Q,

    /// <summary>The letter key {c}.</summary>
    R,

    /// <summary>The letter key {c}.</summary>
    S,

    /// <summary>The letter key {c}.</summary>
    T,

    /// <summary>The letter key {c}.</summary>
    U,

    /// <summary>The letter key {c}.</summary>
    V,

    /// <summary>The letter key {c}.</summary>
    W,

    /// <summary>The letter key {c}.</summary>
    X,

    /// <summary>The letter key {c}.</summary>
    Y,

    /// <summary>The letter key {c}.</summary>
    Z,

    /// <summary>The digit key 0 of the main rows (not the number pad).</summary>
    Alpha0,

    /// <summary>The digit key 1 of the main rows (not the number pad).</summary>
    Alpha1,

    /// <summary>The digit key 2 of the main rows (not the number pad).</summary>
    Alpha2,

    /// <summary>The digit key 3 of the main rows (not the number pad).</summary>
    Alpha3,

    /// <summary>The digit key 4 of the main rows (not the number pad).</summary>
    Alpha4,

    /// <summary>The digit key 5 of the main rows (not the number pad).</summary>
    Alpha5,

    /// <summary>The digit key 6 of the main rows (not the number pad).</summary>
    Alpha6,

    /// <summary>The digit key 7 of the main rows (not the number pad).</summary>
    Alpha7,

    /// <summary>The digit key 8 of the main rows (not the number pad).</summary>
    Alpha8,

    /// <summary>The digit key 9 of the main rows (not the number pad).</summary>
    Alpha9,

    /// <summary>The space bar.</summary>
    Space,

    /// <summary>The enter (return) key.</summary>
    Enter,

    /// <summary>The escape key.</summary>
    Escape,

    /// <summary>The tab key.</summary>
    Tab,

    /// <summary>The backspace key.</summary>
    Backspace,

    /// <summary>The left shift key.</summary>
    LeftShift,

    /// <summary>The right shift key.</summary>
    RightShift,

    /// <summary>The left control key.</summary>
    LeftControl,

    /// <summary>The right control key.</summary>
    RightControl,

    /// <summary>The left arrow key.</summary>
    Left,

    /// <summary>The right arrow key.</summary>
    Right,

    /// <summary>The up arrow key.</summary>
    Up,

    /// <summary>The down arrow key.</summary>
    Down,

    /// <summary>The function key F1.</summary>
    F1,

    /// <summary>The function key F2.</summary>
    F2,

    /// <summary>The function key F3.</summary>
    F3,

    /// <summary>The function key F4.</summary>
    F4,

    /// <summary>The function key F5.</summary>
    F5,

    /// <summary>The function key F6.</summary>
    F6,

    /// <summary>The function key F7.</summary>
    F7,

    /// <summary>The function key F8.</summary>
    F8,

    /// <summary>The function key F9.</summary>
    F9,

    /// <summary>The function key F10.</summary>
    F10,

    /// <summary>The function key F11.</summary>
    F11,

    /// <summary>The function key F12.</summary>
    F12,

    /// <summary>The Delete key (forward delete).</summary>
    Delete,

    /// <summary>The Home key.</summary>
    Home,

    /// <summary>The End key.</summary>
    End,

    /// <summary>The left Alt (Option) key.</summary>
    LeftAlt,

    /// <summary>The right Alt (Option) key.</summary>
    RightAlt,
}
