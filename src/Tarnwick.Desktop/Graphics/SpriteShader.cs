using Raylib_cs;

namespace Tarnwick.Desktop;

/// <summary>
/// The one shader, in two builds. Colours are premultiplied, so lowering alpha alone turns a sprite into added light.
/// </summary>
sealed class SpriteShader
{
    // Whatever can be is worked out per vertex: a software renderer pays for every operation on every pixel.
    const string VertexSource = """
        #version 330
        layout(location = 0) in vec4 positionAndUv;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec4 effects;
        uniform vec4 view;
        out vec2 uv;
        out vec4 tint;
        flat out float grey;
        out float flash;

        void main() {
            uv = positionAndUv.zw;
            tint = vec4(color.rgb * (1.0 - effects.x), 1.0 - effects.z) * color.a;
            flash = effects.x * color.a;
            grey = effects.y;
            gl_Position = vec4((positionAndUv.xy - view.xy) / view.zw * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        uniform sampler2D texture0;
        in vec2 uv;
        in vec4 tint;
        flat in float grey;
        in float flash;
        out vec4 pixel;

        void main() {
            vec4 texel = texture(texture0, uv);
            vec3 own = mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.3, 0.59, 0.11))), grey);
            pixel = vec4(own * tint.rgb + flash * texel.a, texel.a * tint.a);
        }
        """;

    // The same without grey, which few pictures use: a software renderer would pay for the mix on every pixel.
    const string InColourSource = """
        #version 330
        uniform sampler2D texture0;
        in vec2 uv;
        in vec4 tint;
        in float flash;
        out vec4 pixel;

        void main() {
            vec4 texel = texture(texture0, uv);
            pixel = vec4(texel.rgb * tint.rgb + flash * texel.a, texel.a * tint.a);
        }
        """;

    readonly Program _anyColour = new(FragmentSource);
    readonly Program _inColour = new(InColourSource);

    /// <summary>Draws from now on so that this area of the screen fills the viewport.</summary>
    /// <param name="greys">Whether any of what follows is drawn with some grey.</param>
    public unsafe void Use(Rect view, bool greys)
    {
        var program = greys ? _anyColour : _inColour;
        Rlgl.EnableShader(program.Shader.Id);
        var values = stackalloc float[] { view.x, view.y, view.width, view.height };
        Rlgl.SetUniform(program.View, values, (int)ShaderUniformDataType.Vec4, 1);
    }

    sealed class Program
    {
        public Program(string fragmentSource)
        {
            Shader = Raylib.LoadShaderFromMemory(VertexSource, fragmentSource);
            View = Raylib.GetShaderLocation(Shader, "view");
        }

        public Shader Shader { get; }
        public int View { get; }
    }
}
