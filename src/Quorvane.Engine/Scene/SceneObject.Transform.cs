namespace Quorvane.Engine.Scene;

public partial class SceneObject
{
    private Matrix3x2 worldMatrix;
    private bool worldMatrixKnown;

    /// <summary>In the parent's space. Y is up.</summary>
    public Vector2 Position
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateTransform();
        }
    }

    public Vector2 Scale
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateTransform();
        }
    } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateTransform();
        }
    }

    /// <summary>From this object's space to the scene's.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (!worldMatrixKnown)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldMatrixKnown = true;
            }
            return worldMatrix;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position += (Parent?.ToLocal(value) ?? value) - LocalMatrix.Translation;
    }

    /// <summary>From this object's space to its parent's. Call <see cref="InvalidateTransform"/> when an override changes.</summary>
    public virtual Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>An object scaled to nothing has only one point, its origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    protected void InvalidateTransform()
    {
        OnTransformChanged();
        NoteChanged();
        ForgetWorldMatrix();
    }

    /// <summary>For a kind of object that keeps what follows from its local matrix: the matrix may differ now.</summary>
    private protected virtual void OnTransformChanged() { }

    private void ForgetWorldMatrix()
    {
        // A child's matrix is only ever known while its parent's is.
        if (!worldMatrixKnown)
            return;
        worldMatrixKnown = false;
        AsVisual?.KeyMayDiffer();
        foreach (var child in children)
            child.ForgetWorldMatrix();
    }
}
