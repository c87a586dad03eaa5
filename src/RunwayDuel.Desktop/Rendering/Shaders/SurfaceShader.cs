using System.Numerics;
using Raylib_cs;
using RunwayDuel.Desktop.Rendering.Geometry;

namespace RunwayDuel.Desktop.Rendering.Shaders;

/// <summary>
/// The shader floors, decks and steps are drawn with: their material's pattern in the hall's light
/// from the shared lighting chunk, with a glossy highlight and the sky mirrored where the material
/// shines. Each kind of surface has a variant of its own compiled apart, so a matte floor does no
/// glossy work per pixel. It draws through its own materials inside a pass that
/// <see cref="MeshDrawer"/> has begun.
/// </summary>
public sealed class SurfaceShader : IDisposable
{
    private readonly Variant[] _variants;
    private float _time;

    private SurfaceShader(Variant[] variants)
    {
        _variants = variants;
    }

    /// <exception cref="FileNotFoundException">A shader file is missing.</exception>
    /// <exception cref="InvalidOperationException">The driver refused to compile or link it.</exception>
    public static SurfaceShader Load(string folder)
    {
        var variants = new List<Variant>();
        try
        {
            foreach (string[] defines in new[] { Array.Empty<string>(), ["GLOSSY"], ["GLOSSY", "SEA"], ["GLOSSY", "DANCE"] })
            {
                variants.Add(new Variant(ShaderFiles.Load(folder, "surface", defines)));
            }
        }
        catch
        {
            foreach (Variant variant in variants)
            {
                variant.Dispose();
            }

            throw;
        }

        return new SurfaceShader([.. variants]);
    }

    /// <param name="time">Seconds, for the sea and the dance floor.</param>
    public void SetPass(LightRig rig, Vector3 eye, float time)
    {
        _time = time;
        foreach (Variant variant in _variants)
        {
            variant.SetPass(rig, eye);
        }
    }

    /// <param name="pattern">Metres across and along one repeat, where x = 0 falls in a repeat, gloss.</param>
    /// <param name="finish">How it moves (0 still, 1 sea, 2 dance floor), the sky it mirrors when looked at low.</param>
    public void Draw(Mesh mesh, Matrix4x4 model, Texture2D texture, Color tint, Vector4 pattern, Vector2 finish)
    {
        Variant variant = finish.X switch
        {
            1f => _variants[2],
            2f => _variants[3],
            _ => pattern.W >= 0.5f ? _variants[1] : _variants[0],
        };
        variant.Draw(mesh, model, texture, tint, pattern, new Vector4(finish.X, _time, finish.Y, 0f));
    }

    public void Dispose()
    {
        foreach (Variant variant in _variants)
        {
            variant.Dispose();
        }
    }

    private sealed unsafe class Variant : IDisposable
    {
        private readonly Shader _shader;
        private readonly ViewAndFog _viewAndFog;
        private readonly StageLightUniforms _light;
        private readonly int _pattern;
        private readonly int _finish;
        private readonly Shader _defaultShader;
        private readonly Texture2D _defaultTexture;
        private Material _material;

        public Variant(Shader shader)
        {
            _shader = shader;
            _viewAndFog = new ViewAndFog(shader);
            _light = new StageLightUniforms(shader);
            _pattern = Raylib.GetShaderLocation(shader, "pattern");
            _finish = Raylib.GetShaderLocation(shader, "finish");
            _material = Raylib.LoadMaterialDefault();
            _defaultShader = _material.Shader;
            _defaultTexture = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
            _material.Shader = shader;
        }

        public void SetPass(LightRig rig, Vector3 eye)
        {
            _viewAndFog.Set(_shader, rig, eye);
            _light.Set(_shader, rig);
        }

        public void Draw(Mesh mesh, Matrix4x4 model, Texture2D texture, Color tint, Vector4 pattern, Vector4 finish)
        {
            Raylib.SetShaderValue(_shader, _pattern, pattern, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(_shader, _finish, finish, ShaderUniformDataType.Vec4);
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
            Raylib.DrawMesh(mesh, _material, ViewMath.ToRaylib(model));
        }

        public void Dispose()
        {
            // The material must not take the shader or the pattern down with it; the pattern has its own owner.
            _material.Shader = _defaultShader;
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _defaultTexture;
            Raylib.UnloadMaterial(_material);
            Raylib.UnloadShader(_shader);
        }
    }
}
