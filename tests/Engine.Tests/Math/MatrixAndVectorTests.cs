/*
 * Fixes the conventions of Matrix4x4 and Vector3 that calling code relies on: index order, the
 * order in which TRS combines its parts, decomposition, inversion, and the tolerances for equality
 * and normalising. Computed points are mostly compared by distance against a small bound, since
 * trigonometry and matrix products leave rounding errors.
 */
using Engine;

namespace Engine.Tests.Math;

public class MatrixAndVectorTests
{
    [Fact]
    public void IndexingIsRowThenColumnWithTranslationInColumnThree()
    {
        Matrix4x4 m = Matrix4x4.Translate(new Vector3(1f, 2f, 3f));
        Assert.Equal(1f, m[0, 3]);
        Assert.Equal(2f, m[1, 3]);
        Assert.Equal(3f, m[2, 3]);
        // A single index runs down the columns: row 1 of column 3 is 1 + 3 * 4 = 13.
        Assert.Equal(m.m13, m[13]);
        Assert.Equal(new Vector3(1f, 2f, 3f), m.MultiplyPoint(Vector3.zero));
    }

    [Fact]
    public void TrsScalesThenRotatesThenTranslates()
    {
        Vector3 t = new(5f, 0f, 0f);
        Quaternion r = Quaternion.Euler(0f, 90f, 0f);
        Vector3 s = new(2f, 1f, 1f);
        Matrix4x4 trs = Matrix4x4.TRS(t, r, s);
        // The rightmost factor acts on a point first, so this product scales, then rotates, then
        // translates.
        Matrix4x4 product = Matrix4x4.Translate(t) * Matrix4x4.Rotate(r) * Matrix4x4.Scale(s);
        Vector3 p = new(1f, 0f, 0f);
        Assert.True(Vector3.Distance(product.MultiplyPoint(p), trs.MultiplyPoint(p)) < 1e-5f);
        // (1,0,0) scaled to (2,0,0), turned about y to (0,0,-2), moved to (5,0,-2).
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, -2f), trs.MultiplyPoint(p)) < 1e-5f);
    }

    [Fact]
    public void DecomposesIntoPositionRotationAndScale()
    {
        Quaternion r = Quaternion.Euler(30f, 60f, 10f);
        // The three scale factors differ, so a mix-up between axes would show in the result.
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(1f, -2f, 3f), r, new Vector3(2f, 3f, 4f));
        Assert.Equal(new Vector3(1f, -2f, 3f), m.GetPosition());
        Assert.True(Vector3.Distance(new Vector3(2f, 3f, 4f), m.lossyScale) < 1e-4f);
        Assert.True(Quaternion.Angle(r, m.rotation) < 0.05f);
    }

    [Fact]
    public void InverseUndoesAndSingularGivesZero()
    {
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, 20f, 30f), new Vector3(1f, 2f, 3f));
        Vector3 p = new(0.3f, -4f, 2f);
        Assert.True(Vector3.Distance(p, m.inverse.MultiplyPoint(m.MultiplyPoint(p))) < 1e-4f);
        // A zero scale can't be undone; the result is the zero matrix instead of an exception or
        // NaN entries.
        Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(Vector3.zero).inverse);
    }

    /// <summary>
    /// An offset of 0.000009 squares to about 8.1e-11, below 1e-10, and counts as equal; 0.00002
    /// squares to 4e-10 and doesn't.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.000009f, true)]
    [InlineData(0.00002f, false)]
    public void VectorsAreEqualWhileSquaredDistanceIsBelowOneTenBillionth(float offset, bool equal)
    {
        Assert.Equal(equal, new Vector3(1f, 1f, 1f) == new Vector3(1f + offset, 1f, 1f));
    }

    /// <summary>
    /// Dividing by a tiny length would magnify noise into a full unit vector, so 0.000009 must
    /// yield zero while 0.5 yields 1.
    /// </summary>
    [Theory]
    [InlineData(0.000009f, 0f)]
    [InlineData(0.5f, 1f)]
    public void NormalisingAVeryShortVectorGivesZero(float length, float expected)
    {
        Assert.Equal(expected, new Vector3(length, 0f, 0f).normalized.x);
    }
}
