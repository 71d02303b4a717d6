
namespace Vantorel.Tests;

/// <summary>Gives every game test a fresh seeded engine over its own temporary data folder, removed after the test.</summary>
/// <remarks>The engine tests' fixture, shared as source, so game and engine tests make their engines one way.</remarks>
public abstract class EngineTest : EngineFixture;
