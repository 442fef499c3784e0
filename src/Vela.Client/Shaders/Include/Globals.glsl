// What the pipeline publishes once a frame and once a camera.

uniform vec4 _Time;                    // t / 20, t, 2t, 3t
uniform vec4 _SinTime;                 // of t / 8, t / 4, t / 2, t
uniform vec4 _CosTime;
uniform vec4 _DeltaTime;               // dt, 1 / dt, smoothed dt, 1 / smoothed dt
uniform vec4 _TimeParameters;          // t, sin t, cos t, 0
uniform vec4 _GlossyEnvironmentColor;
uniform vec4 _SubtractiveShadowColor;

uniform vec4 _ScreenParams;            // w, h, 1 + 1 / w, 1 + 1 / h
uniform vec4 _ScaledScreenParams;      // the same after the render scale
uniform vec4 _WorldSpaceCameraPos;
uniform vec4 _ZBufferParams;
uniform vec4 _ProjectionParams;        // 1, near, far, 1 / far
uniform vec4 _OrthographicParams;      // half width, half height, 0, 1 for an orthographic camera

// Camera space looks down +z, view space down -z.
uniform mat4 _WorldToCamera;
uniform mat4 _CameraToWorld;
uniform mat4 _InvViewMatrix;
uniform mat4 _InvProjectionMatrix;
uniform mat4 _InvViewProjectionMatrix;

bool IsOrthographic() { return _OrthographicParams.w > 0.5; }

// The floating origin: where the world's origin truly lies. Objects are drawn at their true place minus this, so that
// what depends on the true place, as patterns laid over the world do, adds it back.
uniform vec4 _WorldBasePosition;

vec3 TrueWorldPosition(vec3 position) { return position + _WorldBasePosition.xyz; }

#ifdef FRAGMENT
// Where this pixel lies in a copy of the camera's colour or depth.
vec2 ScreenUv() { return gl_FragCoord.xy * _ViewportSize.zw; }
#endif
