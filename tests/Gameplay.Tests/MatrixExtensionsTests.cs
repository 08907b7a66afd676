/*
 * Builds matrices from known translations, turns and scales and checks that reading them back out
 * returns the values put in.
 */
using Client.Foundation;
using Engine;

namespace Gameplay.Tests;

public class MatrixExtensionsTests
{
    [Fact]
    public void PositionIsTheTranslationColumn()
    {
        Assert.Equal(new Vector3(1, 2, 3), Matrix4x4.Translate(new Vector3(1, 2, 3)).ExtractPosition());
        Assert.Equal(Vector3.zero, Matrix4x4.identity.ExtractPosition());
    }

    [Fact]
    public void RotationFollowsColumnsTwoAndOne()
    {
        Assert.True(Matrix4x4.identity.ExtractRotation() == Quaternion.identity);
        Quaternion turn = Quaternion.Euler(0, 90, 0);
        Assert.True(Matrix4x4.Rotate(turn).ExtractRotation() == turn);
    }

    [Fact]
    public void ScaleTakesAllFourRowsOfEachColumn()
    {
        Assert.Equal(new Vector3(2, 3, 4), Matrix4x4.Scale(new Vector3(2, 3, 4)).ExtractScale());
        Matrix4x4 m = Matrix4x4.identity;
        // Column 0 becomes (1, 0, 0, 1), whose length over four rows is sqrt(2); three rows would
        // give 1.
        m.m30 = 1f;
        Assert.Equal(MathF.Sqrt(2f), m.ExtractScale().x, 5);
    }
}
