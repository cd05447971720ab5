/*
 * Supplies fixed coin amounts and brilliance numbers for GameData; a test overrides one through an
 * object initializer.
 */
using QuillHarbor.Data;

namespace QuillHarbor.Tests.Data;

internal sealed class TestConfig : IGameDataConfig
{
    public float init_coins { get; init; } = 200f;

    public float hint_coins { get; init; } = 50f;

    public float fan_coins { get; init; } = 40f;

    public IReadOnlyList<int> brilliance_number { get; init; } = [1, 2, 3, 5, 8];
}
