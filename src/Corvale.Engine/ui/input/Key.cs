namespace Corvale.Engine;

/// <summary>The keys that a host reports. The letters are in order, so that it can count from A.</summary>
public enum Key
{
    None, Escape, Enter, Tab, Space, Backspace, Delete, Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>Control also stands for the command key.</summary>
[Flags]
public enum Modifiers { None = 0, Shift = 1, Control = 2 }
