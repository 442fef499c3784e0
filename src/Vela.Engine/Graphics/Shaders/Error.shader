@shader "Vela/Error"

@pass
@cull Off

@vertex
void main() { gl_Position = ClipPosition(); }

@fragment
void main() { oColor = vec4(1.0, 0.0, 1.0, 1.0); }
