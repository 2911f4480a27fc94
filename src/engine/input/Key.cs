namespace Quibra.Engine;

/// <summary>The keys that the engine tells apart.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Backspace,
    Enter,
    Escape,
    Space,
}
